using Bramblewood.Offline;

namespace Bramblewood.Dev;

public sealed partial class Playthrough
{
    /// <summary>How far into its window a jump to an event lands, so that its start has plainly passed.</summary>
    public static readonly TimeSpan IntoWindow = TimeSpan.FromMinutes(1);

    /// <summary>The panels in which events announce themselves, unasked, as a game starts or a level is reached.</summary>
    public static readonly ModuleEnum[] Announcements =
    [
        // The last offers that a rush's panel makes as it ends, over it, come first.
        ModuleEnum.UIAlomstDoneLogic,
        ModuleEnum.UIGoldenKeyLogic,
        // What an ended island rush pays out of the coins and crystals left on the island, taken as it is tapped away.
        ModuleEnum.UIEventEndRewardPanelLogic,
        // The jigsaw's pack and its first word on tokens open over its panel, which comes by itself once its event is over.
        ModuleEnum.UIPuzzleActivityTokenInfoLogic,
        ModuleEnum.UIPuzzlePackageLogic,
        ModuleEnum.UIPuzzlePanelLogic,
        ModuleEnum.UIBuildingPowerLogic,
        ModuleEnum.UIEnergeticTimeLogic,
        ModuleEnum.UIEnergyFireflyLogic,
        ModuleEnum.UIGoldAcceleratorLogic,
        ModuleEnum.UIGrowWildlyLogic,
        ModuleEnum.UILuckyShopperLogic,
        ModuleEnum.UIMasterChefLogic,
        ModuleEnum.UIReturnRewardLogic,
        ModuleEnum.UIActivityTokenPrepareLogic,
        ModuleEnum.UIRushChestActivityLogic,
        ModuleEnum.UIRushEventIslandActivityLogic,
        ModuleEnum.UIRushNewChestActivityLogic,
        ModuleEnum.UISurveyLogic,
        ModuleEnum.UIPurchaseDiamondCardLogic,
        ModuleEnum.UITeaPotPanelPrepareLogic,
        ModuleEnum.UISeasonEndLogic,
        ModuleEnum.UISeasonInfoLogic,
        // The growth pass's guide opens over the pass at level 6.
        ModuleEnum.UIBootyCaveGuideLogic,
        ModuleEnum.UIBootyCaveActivityLogic,
        ModuleEnum.UISignInMapLogic,
        // A new event's island shows what its tokens are for once its clouds have parted.
        ModuleEnum.UIActivityTokenInfoLogic,
        // An island that rewards an outfit shows it as the camera comes back from the island's greeting.
        ModuleEnum.UIFirstTimeClothesPopUpLogic,
    ];

    /// <summary>Long enough for a queued announcement to come in.</summary>
    private const float AnnouncementSeconds = 2;

    /// <summary>Longer than a queued announcement's own delay and the while it leaves the board to the player before it.</summary>
    private const float AnnouncementWaitSeconds = 10;

    /// <summary>Long enough for a story's line to fade in and take the next tap.</summary>
    private const float StoryLineSeconds = 0.4f;

    /// <summary>Long enough, after a story, for the camera to fly back from an island's greeting and what it shows there to open.</summary>
    private const float AfterStorySeconds = 2.5f;

    private string ServerFolder => GameApp.ServerFolder(DataFolder);

    /// <summary>Lets the events announce themselves, and closes each announcement as a player would.</summary>
    /// <param name="keep">
    /// Announcements to leave open, and wait for. Keeping the visitor's preview leaves its arrival, story and first-time guide,
    /// to the caller.
    /// </param>
    public Playthrough CloseAnnouncements(params ModuleEnum[] keep)
    {
        const int MostVisitorTurns = 8;
        Attend().Wait(AnnouncementSeconds);
        for (var turn = 0; turn < MostVisitorTurns; turn++)
        {
            while (NextAnnouncement(keep) is { } panel)
            {
                if (panel is UIStoryLogic story)
                {
                    ReadThrough(story);
                    continue;
                }
                // Read first, as a player would: one that pays a gift as it opens has paid it by then, and one may close by itself.
                Wait(AnnouncementSeconds);
                if (panel.IsAlive() && !panel.UIIsClose())
                    Close(panel).Wait(AnnouncementSeconds);
            }
            // A visitor who arrives tells its story and guides the first delivery before the board is the player's again, and one
            // whose run is over says goodbye.
            if (!MeetTheVisitor(welcome: !keep.Contains(ModuleEnum.UITeaPotPanelPrepareLogic)))
                return this;
        }
        throw new TimeoutException("The visitor's arrival kept asking for the player.");
    }

    private static UIStoryLogic? EventStory() =>
        UIManager.Instance.GetOpenedUI(ModuleEnum.UIStoryLogic) is UIStoryLogic { IsEventStory: true } story && !story.UIIsClose()
            ? story
            : null;

    /// <summary>An event island's story, waiting its turn: the story panel asked for by a name of the islands' beginning.</summary>
    private static bool IsEventStory(CallbackObejct queued) =>
        queued is { moduleName: ModuleEnum.UIStoryLogic, args: [_, string id, false] }
        && id.StartsWith(UIStoryLogic.EventStoryPrefix, StringComparison.Ordinal);

    /// <summary>Taps through a story line by line, as each line's words come in, until it closes.</summary>
    private void ReadThrough(UIStoryLogic story)
    {
        const int MostLines = 40;
        const string Next = "UIStory/MaskBtn";
        for (var line = 0; line < MostLines && story.IsAlive() && !story.UIIsClose(); line++)
        {
            WaitUntil(() => !story.IsAlive() || story.UIIsClose() || CanClick(Next), what: "a story's next line");
            if (story.IsAlive() && !story.UIIsClose())
                Click(Next);
            Wait(StoryLineSeconds);
        }
        if (story.IsAlive() && !story.UIIsClose())
            throw new TimeoutException($"A story of more than {MostLines} lines never ended.");
        Wait(AfterStorySeconds);
    }

    /// <summary>
    /// The announcement open now, or the one that opens next once the player has had the board back for a while; none when the
    /// queue holds none or something else stands before it.
    /// </summary>
    private UIBase? NextAnnouncement(ModuleEnum[] keep)
    {
        var closing = Announcements.Except(keep).ToHashSet();
        var isReading = !keep.Contains(ModuleEnum.UIStoryLogic);
        // An event's story comes first: it stands over every other panel, and no other can be clicked until it is read.
        UIBase? Open() =>
            isReading && EventStory() is { } story
                ? story
                : closing.Select(UIManager.Instance.GetOpenedUI).OfType<UIBase>().FirstOrDefault();
        bool IsComing() =>
            (IsAnnouncementComing() && closing.Contains(UIManager.Instance.NextQueued!.moduleName))
            || (
                isReading
                && UIManager.Instance.GetUICount() == 0
                && UIManager.Instance.NextQueued is { } next
                && IsEventStory(next)
            );

        if (Open() is null && IsComing())
            WaitUntil(() => Open() is not null || !IsComing(), AnnouncementWaitSeconds, "the next announcement");
        return Open();
    }

    /// <summary>Whether an event's announcement waits first in the queue, and so comes once the board has shown for a while.</summary>
    public static bool IsAnnouncementComing() =>
        UIManager.Instance.GetUICount() == 0
        && UIManager.Instance.NextQueued is { } next
        && EventAnnouncements.Includes(next.moduleName);

    /// <summary>Closes the panel on top, the one whose close a player can reach, once it can be reached, as a player would.</summary>
    public Playthrough CloseTopPanel()
    {
        WaitUntil(() => ReachableClose() is not null, AnnouncementWaitSeconds, "an open panel to close");
        return Click(ReachableClose() ?? throw new InvalidOperationException("The panel on top closed by itself."));
    }

    private string? ReachableClose() =>
        UIManager
            .Instance.OpenPanels.Reverse()
            // One still playing the kit's open clip lets clicks fall through; one with a clip of its own never says it is open.
            .Where(open => open.moduleEnum != ModuleEnum.UIFrameLogic && open.uiModule.uiState is UIState.Opened or UIState.None)
            .Select(open => CloseOf(open.uiModule))
            .FirstOrDefault(CanClick);

    /// <summary>Closes a panel, or first the card that a later announcement laid over it, as a player can reach only the one on top.</summary>
    private Playthrough Close(UIBase panel) => CanClick(CloseOf(panel)) ? Click(CloseOf(panel)) : CloseTopPanel();

    private string CloseOf(UIBase panel)
    {
        // A story cannot be closed, only read: a tap brings its next line, and the last one ends it.
        if (panel is UIStoryLogic)
            return $"{panel.Node.Name}/MaskBtn";
        // A panel over the whole screen has no button to close it, and goes at a tap anywhere.
        // A dialogue goes on, line by line, at a tap on it.
        string[] closes = [$"{panel.Node.Name}/CloseBtn", $"{panel.Node.Name}/BtnClose", $"{panel.Node.Name}/MaskBtn"];
        return closes.FirstOrDefault(CanClick) ?? $"{panel.Node.Name}/Mask";
    }

    /// <summary>
    /// Has the settings server give a remote setting of the operator's own in place of the calendar's, from the next start, as a
    /// live operator's change would reach a player who comes back.
    /// </summary>
    public Playthrough WithRemoteSetting(string key, string value)
    {
        var path = Path.Combine(ServerFolder, "remote-settings.json");
        var settings = File.Exists(path) ? Json.Read<Dictionary<string, string>>(File.ReadAllText(path)) : [];
        settings[key] = value;
        Directory.CreateDirectory(ServerFolder);
        File.WriteAllText(path, Json.Write(settings));
        return Restart();
    }

    /// <summary>
    /// Goes a minute into the next window of the event, or of the calendar row, of this name, as time away from the game. The game
    /// fetches its settings once a start, so where the row now reads otherwise than what it holds, it starts again to hear it, as a
    /// player coming back to it would.
    /// </summary>
    public Playthrough SkipToEvent(string name)
    {
        var now = Clock.GetLocalNow().DateTime;
        var window = EventCalendar.NextWindow(name, now);
        Skip(window.Start + IntoWindow - now);
        var row = EventCalendar.Rows.First(row => row.Key == name || row.Series.Any(series => series.Entries.Contains(name)));
        var published = row.Publish(Clock.GetLocalNow().DateTime);
        return Attend().IsHeard(row.Key, published) ? this : Restart();
    }

    private bool IsHeard(string key, string published) =>
        EventCalendar.IsOff(ServerFolder) || FirebaseManager.Instance.GetConfig(key, "") == published;

    /// <summary>Switches every event of the calendar off, or on again; the game hears it at its next start.</summary>
    public Playthrough SwitchEvents(bool on)
    {
        EventCalendar.SwitchOff(ServerFolder, !on);
        return this;
    }
}
