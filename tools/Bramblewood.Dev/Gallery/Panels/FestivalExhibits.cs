namespace Bramblewood.Dev;

/// <summary>Each festival's announcement, counting down the three hours of one that has just begun.</summary>
public sealed class FestivalExhibits : IExhibits
{
    private const int FestivalLevel = 7;

    internal static readonly (string Kind, ModuleEnum Panel)[] Festivals =
    [
        (FestivalLimitManager.FastWorker, ModuleEnum.UIBuildingPowerLogic),
        (FestivalLimitManager.FastEnergy, ModuleEnum.UIEnergeticTimeLogic),
        (FestivalLimitManager.EnergyFirefly, ModuleEnum.UIEnergyFireflyLogic),
        (FestivalLimitManager.CoinSpeedUp, ModuleEnum.UIGoldAcceleratorLogic),
        (FestivalLimitManager.FastGrow, ModuleEnum.UIGrowWildlyLogic),
        (FestivalLimitManager.EnergyShopping, ModuleEnum.UILuckyShopperLogic),
        (FestivalLimitManager.FastOrder, ModuleEnum.UIMasterChefLogic),
    ];

    public IEnumerable<Exhibit> Exhibits() =>
        Festivals.Select(festival => new Exhibit(
            festival.Panel.ToString()[..^"Logic".Length],
            game => Begin(game, festival.Kind, festival.Panel)
        ));

    /// <summary>Starts the festival as a window given by hand would, and lets it announce itself; Monday's has begun already.</summary>
    private static void Begin(Playthrough game, string kind, ModuleEnum panel)
    {
        game.WithLevel(FestivalLevel).CloseAnnouncements();
        if (DataNewFestivalLimit.Instance.IsExistFestival(kind))
        {
            UIManager.Instance.OpenUI(panel);
            return;
        }
        Begin(kind);
        game.Wait(2);
    }

    /// <summary>Starts a festival of this kind now, for three hours, as a window given by hand would.</summary>
    internal static void Begin(string kind)
    {
        var now = Utils.GetTimeStamp();
        DataNewFestivalLimit.Instance.CheckRewardActivity(
            new()
            {
                id = -1,
                rushName = kind,
                startTime = EventConfig.Format(now - 60),
                endTime = EventConfig.Format(now + 86400),
                duringTime = "10800",
            }
        );
    }
}
