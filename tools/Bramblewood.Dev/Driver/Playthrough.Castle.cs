namespace Bramblewood.Dev;

public sealed partial class Playthrough
{
    /// <summary>A player who may decorate: of the right level, with the timber castle whole.</summary>
    public static Playthrough ReadyToDecorate() =>
        AfterTutorial().WithLevel(CastleManager.UnlockLevel).CloseAnnouncements().WithCastle("AM", Cell.Meadow.Offset(2));

    /// <summary>Opens a decoration window of two days for a player who has seen its guide.</summary>
    public Playthrough WithDecorationWindow(int castleGold)
    {
        DataCastleSave.Instance.SetCastleGuide(CastleGuide.MaxGuide);
        CastleManager.Instance.CreatCastleTest();
        DataCastleSave.Instance.SetCastleGold(castleGold, "GM");
        return Settle();
    }

    public Playthrough EnterCastle() => ClickWhenReady("CastleRoomBtn").Wait(3);

    /// <summary>Buys the room's next decoration and watches it arrive.</summary>
    public Playthrough Decorate()
    {
        ClickWhenReady("UICastleDecorate/TaskBtn").Wait(2).Click("RewardBtn").Wait(3);
        return IsShowing("UICastleTokenInfo") ? Click("UICastleTokenInfo/Mask").Settle() : this;
    }
}
