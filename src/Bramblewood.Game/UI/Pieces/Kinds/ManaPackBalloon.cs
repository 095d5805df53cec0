namespace CorvaneGame;

/// <summary>Decides whether a served dish brings a balloon with a mana pack: only for a player who is slow to reach the next fog.</summary>
public static class ManaPackBalloon
{
    private const int MiddleShortfall = 405;
    private const int LargeShortfall = 810;

    /// <summary>The offer for a balloon to carry, or an empty text for none.</summary>
    public static string CreatHotAirBalloon()
    {
        var expectedDays = DataUser.Instance.GetCalculateDays();
        var isOverdue = DataUser.Instance.GetLevelActiveDays() > expectedDays;
        var isFarOff = expectedDays > ConstantsManager.Instance.GetInt("EstimatedDayLimit");
        return isOverdue || isFarOff ? ChooseManaPack(weekly: !isOverdue) : "";
    }

    /// <summary>Picks the pack that covers the missing mana and notes its balloon as in the air.</summary>
    public static string ChooseManaPack(bool weekly)
    {
        var user = DataUser.Instance.dataUserSave;
        var offers = OfferManager.Instance;
        if (
            PackFor(user.NextAreaMana - user.mana) is not { } pack
            || offers.HotAirBallonLists.Contains(pack)
            || !offers.IsActivateOffer(pack)
        )
            return "";

        if (DataOffer.Instance.GetOfferDataByUid(pack) is { } earlier)
        {
            if (!MayReturn(pack, earlier.startTime, weekly))
                return "";
            DataOffer.Instance.DelOffer(pack, false);
        }

        offers.HotAirBallonLists.Add(pack);
        return pack;
    }

    public static string? PackFor(int shortfall) =>
        shortfall switch
        {
            >= LargeShortfall => "ManaPack3",
            >= MiddleShortfall => "ManaPack2",
            > 0 => "ManaPack1",
            _ => null,
        };

    private static bool MayReturn(string pack, long startTime, bool weekly) =>
        DataOffer.Instance.isOfferEnd(pack)
        && OfferManager.Instance.GetOfferObject(pack) is { Repeat: 1 }
        && (
            weekly
                ? Utils.GetWeekOfYear() != Utils.GetWeekOfYear(startTime)
                : Utils.LocalNow.Day != Utils.TimeStampToDateTime(startTime).Day
        );
}
