namespace CorvaneGame;

/// <summary>The badge of one cell of the season's island, which costs season tokens and has no other requirement.</summary>
public sealed class UIFogUnlockSingle : FogBadge
{
    private static readonly Vector2 Drop = new(0, 50);

    public static IEnumerable<UIFogUnlockSingle> All => AllOf<UIFogUnlockSingle>();

    public string uid { get; private set; } = "";

    protected override int Price => MapManager.Instance.seaAreas[uid].unlockMistMana;
    protected override int Balance => DataSeason.Instance.GetToken();

    public static UIFogUnlockSingle? Create(string uid)
    {
        if (Board.GetGrassByTile(MapManager.Instance.seaAreas.GetValueOrDefault(uid)?.positionTile) is not { } cell)
            return null;

        var badge = Template.Instantiate<UIFogUnlockSingle>(nameof(UIFogUnlockSingle), UIControl.Game.uiFogUnlockParent);
        badge.uid = uid;
        badge.Node.Position = cell.Node.Position - Drop;
        badge.RefreshState();
        return badge;
    }

    public void RefreshState()
    {
        Board.UnlockSeasonArea(uid);
        ShowProgress();
        if (Balance >= Price)
            Offer(uid, "icon_season2");
        else
            WithdrawOffer();
    }

    public void ShowArrowToUnlock()
    {
        if (Balance < Price)
            ShowArrow(UIPiece.NoTimeLimit);
    }

    protected override void OnAwake() => Listen(EventDefine.SEASON_TOKEN_UPDATED, RefreshState);

    protected override void Pay()
    {
        var season = DataSeason.Instance;
        season.UpdateToken(-Price, onlyData: false);

        // Only one such badge is ever up, so this one must be gone before the clearing asks for the next.
        SetActive(false);
        Board.ClearSeasonFog(uid, isPurple: false);
        if (!season.GetIsFirstOpenActivityUI())
            return;

        season.SetIsFirstOpenActivityUI(false);
        UIManager.Instance.PushUI(ModuleEnum.UISeasonInfoLogic);
    }
}
