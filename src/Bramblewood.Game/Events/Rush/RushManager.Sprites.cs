namespace Bramblewood;

// The crowns over the home board's pieces, each holding the tokens that its piece earned until the player taps it.
public sealed partial class RushManager
{
    private const float AbovePiece = 70;
    private const string SmallChestToken = "Event_CH5_Token";
    private const string LargeChestToken = "Event_CH10_Token";

    private readonly List<int> buildingIndexList = [];

    public Dictionary<int, UIActivitySprite> rushActivitySpriteList { get; } = [];

    public void CreateChestActivitySprite(string obid, Vector2 pos)
    {
        if (IsActiveChest() && (obid is SmallChestToken or LargeChestToken || GetRushRewardData(obid) is not null))
            CreateActivitySprite(obid, pos);
    }

    public void CreateOrderActivitySprite(string obid, Vector2 pos) => CreateIfPaid(IsActiveOrder(), obid, pos);

    public void CreateGnomeActivitySprite(string obid, Vector2 pos) => CreateIfPaid(IsActiveGnome(), obid, pos);

    public void CreateMergeActivitySprite(string obid, Vector2 pos) => CreateIfPaid(IsActiveMerge(), obid, pos);

    /// <summary>The crown's tap: flies its tokens to the HUD, where each flight adds its share as it lands.</summary>
    /// <param name="startPos">Where in the interface the tokens fly from.</param>
    public void RemoveActivitySprite(string obid, int spriteIndex, Vector2 startPos)
    {
        if (!Records.RemoveActivitySprite(spriteIndex))
            return;

        var amount = obid switch
        {
            SmallChestToken => 5,
            LargeChestToken => 10,
            _ => GetToken(obid),
        };
        if (amount >= 1 && Records.GetRushData(DataRush.ActivityType).currentRush.Length > 0)
        {
            GameManager.Instance.PlayTokenAnimate(startPos, amount);
            var rush = Records.GetRushData(DataRush.ActivityType);
            var report = ProgressOf(rush, rush.stepRewards.Count);
            (report["change_type"], report["change_num"]) = (obid, amount);
            TAEvent.SendEvent("user_festival_event_experience", report);
        }
        rushActivitySpriteList.Remove(spriteIndex);
    }

    /// <summary>Notes a building that was finished while the game was closed, to crown it once the board stands.</summary>
    public void AddBuildingIndex(int objectIndex)
    {
        if (!buildingIndexList.Contains(objectIndex))
            buildingIndexList.Add(objectIndex);
    }

    /// <summary>Puts back the crowns that waited over the board, once it is built.</summary>
    public void RefreshRushActivitySpriteList()
    {
        if (LevelManager.Instance.currentLevel < DataRush.FirstLevel)
        {
            Records.ResetData(true, true);
            HideTokens();
            return;
        }

        if (IsActiveChest() || IsActiveOrder() || IsActiveGnome() || IsActiveMerge())
        {
            foreach (var sprite in Records.GetActivitySpriteList())
                rushActivitySpriteList[sprite.spriteIndex] = UIActivitySprite.Create(
                    sprite.obid,
                    sprite.spriteIndex,
                    new(sprite.x, sprite.y),
                    RemoveActivitySprite,
                    UIActivitySprite.RushCrown
                );
            if (Home.currentRush == "Gnome")
                foreach (var index in buildingIndexList)
                    UIControl.Board.GetPieceByObjectIndex(index)?.CreateTokenSprite();
        }
        buildingIndexList.Clear();
    }

    /// <summary>An event island's piece pays its tokens, which fly to the island's rush.</summary>
    public void GetEventToken(string obid, Vector2 startPos)
    {
        var amount = GetToken(obid);
        if (amount > 0 && Island.currentRush.Length > 0)
            GameManager.Instance.PlayEventTokenAnimate(startPos, amount);
    }

    private void CreateIfPaid(bool isRunning, string obid, Vector2 pos)
    {
        if (isRunning && GetRushRewardData(obid) is not null)
            CreateActivitySprite(obid, pos);
    }

    private void CreateActivitySprite(string obid, Vector2 pos)
    {
        pos.Y += AbovePiece;
        var index = Records.CreateActivitySprite(obid, pos.X, pos.Y, 0);
        rushActivitySpriteList[index] = UIActivitySprite.Create(
            obid,
            index,
            pos,
            RemoveActivitySprite,
            UIActivitySprite.RushCrown
        );
    }

    /// <summary>Every crown goes, the season's too; the season keeps its own records of them.</summary>
    private void RemoveAllSprites()
    {
        rushActivitySpriteList.Clear();
        if (UIControl.instance.IsAlive())
            foreach (var sprite in UIControl.Current.uiGameCanvas.AllBelow<UIActivitySprite>().ToList())
                sprite.Destroy();
    }

    private static void HideTokens()
    {
        if (UIFrameLogic.instance is not { } hud)
            return;
        hud.HideOrShowActivityToken(false);
        hud.HideOrShowEventToken(false);
    }
}
