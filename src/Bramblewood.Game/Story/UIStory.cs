namespace CorvaneGame;

public abstract class UIStory : UIPanel
{
    public Button m_MaskBtn => Bound<Button>();
    public Node m_Avatar1 => Bound<Node>();
    public Node m_Avatar2 => Bound<Node>();
    public Node m_Avatar3 => Bound<Node>();
    public Node m_Avatar4 => Bound<Node>();
    public Node m_LeftSpeak => Bound<Node>();
    public Node m_RightSpeak => Bound<Node>();
}

/// <summary>Plays a dialogue, and around it the cheer for the quest that it ends and the news of the quests that it begins.</summary>
public sealed class UIStoryLogic : UIStory
{
    private const int FirstQuestStep = 5;
    private const float OverlayDelay = 0.3f;
    private const float GreetingDelay = 0.8f;
    private const float FadeSeconds = 0.15f;
    private const float StepForwardSeconds = 0.25f;
    private const float SpeakerScale = 1.2f;
    private const float ListenerScale = 1.1f;
    private const int PlacesOnASide = 2;

    private static readonly Color AVATAR_MASK_COLOR = new(0.35f, 0.35f, 0.35f);

    private List<string> newList = [];
    private string completeQuestId = "";
    private string storyGroupId = "";
    private Queue<StoryObject> storyList = [];
    private GreetingObject? greetingObject;
    private bool isCanClick;
    private bool isTaskDialogue;

    private static StoryManager Story => StoryManager.Instance;

    /// <summary>
    /// A story an event island tells, which belongs to no quest: its opening, "event_" and the island's name, and what else it
    /// tells under a name of that beginning.
    /// </summary>
    public bool IsEventStory => !isTaskDialogue && completeQuestId.StartsWith(EventStoryPrefix, StringComparison.Ordinal);

    public const string EventStoryPrefix = "event_";

    private Node[] Places => [m_Avatar1, m_Avatar2, m_Avatar3, m_Avatar4];

    /// <param name="completeQuestId">The finished quest, or the name of a greeting or of an event's story.</param>
    /// <param name="isTask">False for a story that belongs to no quest.</param>
    public static UIStoryLogic Create(List<string> newList, string? completeQuestId = null, bool isTask = true)
    {
        var panel = CreateUI<UIStoryLogic>(nameof(UIStory), CoreUILayer.Guide);
        (panel.newList, panel.completeQuestId, panel.isTaskDialogue) = (newList, completeQuestId ?? "", isTask);
        return panel;
    }

    public override void OnClose()
    {
        if (UIIsClose())
            return;

        base.OnClose();
        Story.EndCelebration(completeQuestId);
        Messenger.Broadcast(EventDefine.EVENT_STORY_END, completeQuestId);
    }

    public override void RemoveFromScene(float time) => base.RemoveFromScene(0);

    protected override void OnCreate()
    {
        if (!GuideManager.Instance.IsGuideFinished() && GuideManager.Instance.curStep == FirstQuestStep)
            AddTimer(OverlayDelay, _ => UIControl.Current.ShowOrHideGuideMask(false));

        greetingObject = GreetingManager.Instance.GetGreetingObject(completeQuestId);
        if (greetingObject is not null)
            BeginGreeting(greetingObject);
        else if (isTaskDialogue)
            BeginTask();
        else
        {
            storyList = new(completeQuestId.Length > 0 ? Story.GetBeforeStoryByQuestId(completeQuestId) : []);
            Talk();
        }
    }

    protected override void OnClick(string name)
    {
        if (!isCanClick)
            return;

        isCanClick = false;
        Talk();
    }

    protected override void CloseAnimator() => Node.Get<Animator>().Play("out", () => FinishClosing());

    private void BeginGreeting(GreetingObject greeting)
    {
        storyList = new(Story.GetBeforeStoryByQuestId(greeting.Name));
        if (storyList.Count == 0)
        {
            EndGreeting();
            return;
        }

        if (UIControl.instance is { } home && home.uiMap.GetAllGrassesByObid(greeting.GiftCharactor) is [var giver, ..])
            home.uiGame.CameraMoveToGrass(giver);
        AddTimer(GreetingDelay, _ => Talk());
    }

    private void BeginTask()
    {
        var hasFinished = completeQuestId.Length > 0;
        storyList = new([
            .. hasFinished ? Story.GetAfterStoryByQuestId(completeQuestId) : [],
            .. newList.SelectMany(Story.GetBeforeStoryByQuestId),
        ]);
        Callback next = storyList.Count > 0 ? Talk : () => AnnounceNewQuests(OnClose);

        // A character's quest is paid by that character's own welcome.
        if (!hasFinished || StoryManager.characterList.Contains(completeQuestId))
        {
            next();
            return;
        }

        PlayAvatar();
        UIManager.Instance.OpenUI(ModuleEnum.UITaskCompletedLogic, completeQuestId, next);
    }

    /// <summary>The first of those who will talk comes on alone, to wait behind the cheer.</summary>
    private void PlayAvatar()
    {
        if (!storyList.TryPeek(out var line))
            return;

        var (avatar, mirror) = line
            .Avatars.Split(',')
            .Zip(line.IsMirro.Split(','))
            .First(place => !string.IsNullOrWhiteSpace(place.First));
        ShowAvatars([avatar], [mirror], speaker: 0);
    }

    private void AnnounceNewQuests(Callback then)
    {
        if (newList.Count == 0)
            OnClose();
        else
            UIManager.Instance.OpenUI(ModuleEnum.UITaskNewLogic, newList, then);
    }

    private void Talk()
    {
        if (!storyList.TryDequeue(out var line))
        {
            EndDialogue();
            return;
        }

        storyGroupId = $"Story_{line.Group}";
        FindChild("Veil").SetActive(true);
        var avatars = line.Avatars.Split(',');
        var speaker = Math.Max(Array.LastIndexOf(avatars, line.CurrentSpeak), 0);
        ShowAvatars(avatars, line.IsMirro.Split(','), speaker);

        var (bubble, other) = speaker < PlacesOnASide ? (m_LeftSpeak, m_RightSpeak) : (m_RightSpeak, m_LeftSpeak);
        other.SetActive(false);
        bubble.SetActive(true);
        bubble.Child<Text>("Name").Value = Translate(avatars[speaker].ToLowerInvariant().Replace('_', '.'));
        var words = bubble.Child<Text>("Words");
        (words.Value, words.Node.Alpha) = (Translate(line.SpeakContent), 0);
        words.Node.FadeTo(1, 2 * FadeSeconds).OnComplete(() => isCanClick = true);
    }

    /// <summary>A place that the line leaves empty keeps whoever stood there.</summary>
    private void ShowAvatars(string[] avatars, string[] mirrors, int speaker)
    {
        foreach (var (index, place) in Places.Index())
        {
            var portrait = place.Child<Image>("NPC");
            if (avatars.ElementAtOrDefault(index) is { Length: > 0 } avatar)
            {
                place.SetActive(true);
                SetImageIcon(portrait, avatar);
                portrait.Node.Scale = new(Utils.ParserInt(mirrors[index], 1), 1);
            }
            portrait.Color = index == speaker ? UIWHITECOLOR : AVATAR_MASK_COLOR;
            place.ScaleTo(index == speaker ? SpeakerScale : ListenerScale, StepForwardSeconds);
        }
        Places[speaker].SetAsLastSibling();
    }

    private void EndDialogue()
    {
        foreach (var part in (Node[])[m_LeftSpeak, m_RightSpeak, .. Places])
            part.FadeTo(0, StepForwardSeconds);
        Messenger.Broadcast(EventDefine.STORY_FINISHED, storyGroupId);
        if (greetingObject is not null)
        {
            GreetingGift.Give(greetingObject);
            EndGreeting();
            return;
        }

        FindChild("Veil").SetActive(newList.Count == 0);
        AnnounceNewQuests(() =>
        {
            UIControl.instance?.ShowOrHideGuideMask(true);
            OnClose();
        });
    }

    private void EndGreeting()
    {
        OnClose();
        GuideManager.Instance.ReomveGuideQueue(GreetingManager.QueuePriority);
    }
}
