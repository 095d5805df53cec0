using Coin = Bramblewood.Define.Currency;
using Reason = Bramblewood.Define.CurrencyChangeType;

namespace Bramblewood;

// What the island's pieces read of the land they stand on: how they jump, what their work pays, and the widgets they borrow.
public sealed partial class LandManager
{
    private const float FloatingDelay = 1;
    private const float FloatingGap = 0.3f;
    private const float CoinShift = 0.5f;
    private const float CrystalShift = 0.8f;
    private const string HarvestGlow = "Event_harvestglow";
    private const float HarvestGlowSeconds = 3;
    private const float CameraGlideSeconds = 0.5f;
    private const float LeftMargin = 1.5f;
    private const float WidgetUnits = 0.01f;
    private const float ScreenAspect = 16f / 9;

    /// <summary>"LandData": how a piece jumps between tiles.</summary>
    public SpawnManagerScriptableObject spawnManagerValues => field ??= Assets.Load<SpawnManagerScriptableObject>("LandData");

    /// <summary>The bubble that offers an obstacle's next cut, from the island's pool.</summary>
    public UILandRemoveObstacleLogic GetUILandRemoveObstacleLogic() => UILandRemoveObstacleLogic.Take();

    /// <summary>The countdown of an obstacle's last cut, from the island's pool.</summary>
    public UILandRemoveObstacleTimeLogic GetUILandRemoveObstacleTimeLogic() => UILandRemoveObstacleTimeLogic.Take();

    /// <summary>Where a point of the island appears on the interface's canvas.</summary>
    public Vector2 GameToUiPosition(Vector2 position) =>
        gameCamera is { } camera
            ? camera.ToWorldOf(LayerManager.Instance.GetUICamera(), position)
                / LayerManager.Instance.GetMainCanvasTransform().Scale.X
            : Vector2.Zero;

    /// <summary>Pays what the pieces that a merge made, or a building just finished, earn: experience, coins and crystals.</summary>
    public void UpdateMergeRewards(IEnumerable<Event.PieceData> objs, Event.TileData tile)
    {
        var rewards = objs.SelectMany(piece => PieceManager.Instance.GetCreateReward(piece.obid) ?? [])
            .ToLookup(reward => reward.Key, reward => reward.Value);
        var (exp, coin, crystal) = (rewards[Coin.EXP].Sum(), rewards[Coin.COIN].Sum(), rewards[Coin.CRYSTAL].Sum());
        if (currentLand is not { } land)
            return;

        var place = land.Int3ToPos(tile);
        var start = GameToUiPosition(place);
        var shown = 0;
        if (exp >= 1 && LevelManager.Instance.IsCanUpgrade())
        {
            GameManager.Instance.PlayExpAnimate(start, exp);
            FloatLater(
                FloatingDelay,
                (camera, canvas) => AnimateManager.Instance.PlayFloatExpAnimate(camera, place, canvas, exp)
            );
            shown = 1;
        }
        if (coin >= 1)
        {
            GameManager.Instance.PlayCurrencyAnimate(Coin.COIN, coin, start, Reason.MERGE);
            var at = place + new Vector2(CoinShift, 0);
            FloatLater(
                FloatingDelay + FloatingGap * shown++,
                (camera, canvas) => AnimateManager.Instance.PlayFloatCoinAnimate(camera, at, canvas, coin)
            );
        }
        if (crystal >= 1)
        {
            GameManager.Instance.PlayCurrencyAnimate(Coin.CRYSTAL, crystal, start, Reason.MERGE);
            var at = place + new Vector2(CrystalShift, 0);
            FloatLater(
                FloatingDelay + FloatingGap * shown,
                (camera, canvas) => AnimateManager.Instance.PlayFloatCrystalAnimate(camera, at, canvas, crystal)
            );
        }
    }

    /// <summary>Pays a cut just made, all at once and without floating amounts.</summary>
    public void UpdateRemoveObstacleReward(Event.ObstaclePieceData obj, Vector2 objPos)
    {
        if (obj.pieceType is not { } type || PieceTypesManager.Instance.GetPieceTypeByLevel(type, obj.cutTimes) is not { } step)
            return;
        var template = PieceManager.Instance.GetTemplateObidByObid(step.obid);
        if (PieceManager.Instance.GetRemoveObstacleReward(template, step.level) is not { Count: > 0 } rewards)
            return;

        var start = GameToUiPosition(objPos);
        if (rewards.GetValueOrDefault(Coin.EXP) is > 0 and var exp)
            GameManager.Instance.PlayExpAnimate(start, exp);
        if (rewards.GetValueOrDefault(Coin.COIN) is > 0 and var coin)
            GameManager.Instance.PlayCurrencyAnimate(Coin.COIN, coin, start, Reason.PIECE, obj.obid);
        if (rewards.GetValueOrDefault(Coin.CRYSTAL) is >= 1 and var crystal)
            GameManager.Instance.PlayCurrencyAnimate(Coin.CRYSTAL, crystal, start, Reason.PIECE, obj.obid);
    }

    /// <summary>Pays what a collected currency or energy piece holds, flying from where it lay.</summary>
    public void UpdateSpawnResourcesRewards(string obid, Vector2 position)
    {
        if (PieceManager.Instance.GetPieceById(obid) is not { } row)
            return;
        var start = GameToUiPosition(position);
        foreach (var (currency, amount) in row.spawnResources)
            GameManager.Instance.PlayCurrencyAnimate(currency, amount, start, Reason.PIECE, obid);
        EffectPool.Instance.PlayEffect(HarvestGlow, position, gameUI, duration: HarvestGlowSeconds);
    }

    /// <summary>Glides the camera, in half a second, as far as it takes to show a widget of a size at a point.</summary>
    public void CalCameraPosWithUI(Vector2 uiSize, Vector2 uiPos)
    {
        if (gameCamera is not { } camera)
            return;
        var (centre, size) = (camera.Node.Position, camera.Size);

        var halfWidth = uiSize.X * WidgetUnits * 0.5f;
        var (need, sign) =
            uiPos.X < centre.X ? (halfWidth + (centre.X - uiPos.X) + LeftMargin, 1) : (halfWidth + (uiPos.X - centre.X), -1);
        var viewHalfWidth = size * ScreenAspect;
        var dx = need > viewHalfWidth ? sign * (need - viewHalfWidth) : 0;

        var halfHeight = uiSize.Y * WidgetUnits * 0.5f;
        var needUp = halfHeight + Math.Abs(uiPos.Y - centre.Y);
        var dy = needUp > size ? (uiPos.Y < centre.Y ? -1 : 1) * (needUp - size + 1) : 0;

        if (dx != 0 || dy != 0)
            camera.Node.MoveTo(new Vector2(centre.X - dx, centre.Y + dy), CameraGlideSeconds);
    }

    private void FloatLater(float seconds, Action<Camera, Node> show) =>
        TimerManager.Instance.Add(
            seconds,
            _ =>
            {
                if (currentLand is { } land && gameUI is { } canvas)
                    show(land.GameCamera, canvas);
            }
        );
}
