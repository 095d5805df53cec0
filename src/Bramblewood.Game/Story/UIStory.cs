namespace CorvaneGame;

public abstract class UIStory : UIPanel
{
    public Button m_MaskBtn => Bound<Button>();
    public Node m_Avatar2 => Bound<Node>();
    public Node m_Avatar3 => Bound<Node>();
    public Node m_Avatar1 => Bound<Node>();
    public Node m_Avatar4 => Bound<Node>();
    public Text m_LeftSpeakContent => Bound<Text>();
    public Text m_LeftCurrentSpeak => Bound<Text>();
    public Node m_LeftSpeak => Bound<Node>();
    public Text m_RightSpeakContent => Bound<Text>();
    public Text m_RightCurrentSpeak => Bound<Text>();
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

    /// <summary>Long enough for the portraits to leave, on the shared timers, which the close does not cancel.</summary>
    private const float CloseSeconds = 0.6f;

    private const string LeftFigure = "UIcharacterLeft";
    private const string RightFigure = "UIcharacterRight";
    private const string LeftFacing = "UIcharacterLeft/char";
    private const string RightFacing = "UIcharacterRight/char";
    private const string LeftPortrait = "UIcharacterLeft/char/NPC";
    private const string RightPortrait = "UIcharacterRight/char/NPC";
    private const string Arrow = "Content/Eff_Dialogue_Arrow";
    private const string Veil = "MaskBtn/Veil";

    private static readonly Color AVATAR_MASK_COLOR = new(0.35f, 0.35f, 0.35f);

    private List<string> newList = [];
    private string completeQuestId = "";
    private string storyGroupId = "";
    private Queue<StoryObject> storyList = [];
    private GreetingObject? greetingObject;
    private Node? lastLeftSpeak;
    private Node? lastRightSpeak;
    private Text? lastSpeakContent;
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
        foreach (var part in (Node[])[.. Places, m_LeftSpeak, m_RightSpeak])
            part.SetActive(false);
        if (!GuideManager.Instance.IsGuideFinished() && GuideManager.Instance.curStep == FirstQuestStep)
            AddTimer(OverlayDelay, _ => UIControl.Current.ShowOrHideGuideMask(false));

        storyList = [];
        greetingObject = GreetingManager.Instance.GetGreetingObject(completeQuestId);
        if (greetingObject is not null)
            BeginGreeting(greetingObject);
        else if (isTaskDialogue)
            BeginTask();
        else
        {
            if (completeQuestId.Length > 0)
                storyList = new(Story.GetBeforeStoryByQuestId(completeQuestId));
            Talk();
        }
    }

    protected override void OnClick(string name)
    {
        if (name != "MaskBtn" || !isCanClick)
            return;

        isCanClick = false;
        Talk();
    }

    /// <summary>The veil lifts and the portraits step off to their own sides; the bubbles have gone as the last line ended.</summary>
    protected override void CloseAnimator()
    {
        m_MaskBtn.Node.Get<Animator>().Play("out");
        foreach (var (index, place) in Places.Index())
        {
            var isLeft = index < PlacesOnASide;
            place
                .Child<Animator>(isLeft ? LeftFigure : RightFigure)
                .Play(isLeft ? "effects_UIcharacter_out2_left" : "effects_UIcharacter_out2_right");
        }
        FinishClosing(CloseSeconds);
    }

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
        AddTimer(GreetingDelay, _ => PlayTalk());
    }

    private void BeginTask()
    {
        var hasFinished = completeQuestId.Length > 0;
        storyList = new([
            .. hasFinished ? Story.GetAfterStoryByQuestId(completeQuestId) : [],
            .. newList.SelectMany(Story.GetBeforeStoryByQuestId),
        ]);
        var hasLines = storyList.Count > 0;
        if (hasLines && !hasFinished)
        {
            Talk();
            return;
        }

        PlayAvatar();
        // A character's quest is paid by that character's own welcome.
        if (hasLines && StoryManager.characterList.Contains(completeQuestId))
            Talk();
        else if (hasLines)
            UIManager.Instance.OpenUI(ModuleEnum.UITaskCompletedLogic, completeQuestId, (Callback)PlayTalk);
        else if (!hasFinished)
            AnnounceNewQuests(OnClose);
        else
            UIManager.Instance.OpenUI(
                ModuleEnum.UITaskCompletedLogic,
                completeQuestId,
                (Callback)(() => AnnounceNewQuests(OnClose))
            );
    }

    /// <summary>
    /// The first of those who will talk comes on alone, to wait behind the cheer. Without a line there is no one to show, and
    /// an empty place stays hidden rather than standing there without a portrait.
    /// </summary>
    private void PlayAvatar()
    {
        if (!storyList.TryPeek(out var line))
            return;

        var (avatars, mirrors) = (line.Avatars.Split(','), line.IsMirro.Split(','));
        if (Array.FindIndex(avatars, avatar => !string.IsNullOrWhiteSpace(avatar)) is var first and >= 0)
            Stand(m_Avatar1, isLeft: true, avatars[first], MirrorOf(mirrors, first));
    }

    private void AnnounceNewQuests(Callback then)
    {
        if (newList.Count == 0)
            OnClose();
        else
            UIManager.Instance.OpenUI(ModuleEnum.UITaskNewLogic, newList, then);
    }

    /// <summary>What another panel hands back to when the dialogue goes on after it.</summary>
    private void PlayTalk() => Talk();

    private void Talk()
    {
        if (!storyList.TryDequeue(out var line))
        {
            EndDialogue();
            return;
        }

        storyGroupId = $"Story_{line.Group}";
        FindChild(Veil).SetActive(true);
        var (avatars, mirrors) = (line.Avatars.Split(','), line.IsMirro.Split(','));
        foreach (var (index, place) in Places.Index())
        {
            if (avatars.ElementAtOrDefault(index) is { Length: > 0 } avatar)
                Stand(place, index < PlacesOnASide, avatar, MirrorOf(mirrors, index));
        }

        var speaker = SpeakerOf(line, avatars);
        var isLeft = speaker < PlacesOnASide;
        PassTheWord(isLeft);
        Say(
            isLeft ? (m_LeftCurrentSpeak, m_LeftSpeakContent) : (m_RightCurrentSpeak, m_RightSpeakContent),
            Translate(avatars[speaker].ToLowerInvariant().Replace('_', '.')),
            Translate(line.SpeakContent)
        );
        Light(speaker);
        ForceRefreshContentSizeFitter(Node);
    }

    /// <summary>The last place that the line's speaker stands in, or the first place when it names no one there.</summary>
    private int SpeakerOf(StoryObject line, string[] avatars) =>
        Enumerable
            .Range(0, Math.Min(avatars.Length, Places.Length))
            .LastOrDefault(index => avatars[index].Length > 0 && avatars[index] == line.CurrentSpeak);

    private static int MirrorOf(string[] mirrors, int index) => Utils.ParserInt(mirrors.ElementAtOrDefault(index) ?? "", 1);

    /// <summary>A place that a line leaves empty keeps whoever stood there.</summary>
    private void Stand(Node place, bool isLeft, string avatar, int mirror)
    {
        place.SetActive(true);
        SetImageIcon(place.Child<Image>(isLeft ? LeftPortrait : RightPortrait), avatar);
        place.Child(isLeft ? LeftFacing : RightFacing).Scale = new(mirror, 1);
    }

    /// <summary>
    /// The first line brings its side's bubble in; later, a bubble swings back into one speaker as the other side's swings out
    /// of the next, and a speaker on the same side keeps the bubble.
    /// </summary>
    private void PassTheWord(bool isLeft)
    {
        if (lastLeftSpeak is null || lastRightSpeak is null)
        {
            (lastLeftSpeak, lastRightSpeak) = (m_LeftSpeak, m_RightSpeak);
            BringIn(isLeft ? lastLeftSpeak : lastRightSpeak, "Speak_in");
        }
        else if (!isLeft && lastLeftSpeak.IsActive)
            Swing(lastLeftSpeak, "leftSpeed", "SpeakerLeftAvatar", lastRightSpeak, "rightSpeed", "SpeakerRightAvatar");
        else if (isLeft && lastRightSpeak.IsActive)
            Swing(lastRightSpeak, "rightSpeed", "SpeakerRightAvatar", lastLeftSpeak, "leftSpeed", "SpeakerLeftAvatar");
    }

    private void Swing(Node from, string fromSpeed, string fromState, Node to, string toSpeed, string toState)
    {
        var leaving = from.Get<Animator>();
        leaving.SetFloat(fromSpeed, -1);
        leaving.Play(fromState);
        from.SetActive(false);
        to.Get<Animator>().SetFloat(toSpeed, 1);
        BringIn(to, toState);
    }

    /// <summary>The bubble's arrow, asking for the next tap, shows once the bubble is in.</summary>
    private void BringIn(Node bubble, string state)
    {
        bubble.SetActive(true);
        var animator = bubble.Get<Animator>();
        animator.Play(state);
        AddTimer(animator.ClipLength(state), _ => bubble.Child(Arrow).SetActive(true));
    }

    /// <summary>The words shown last fade out and the new ones fade in; only then may a tap go on.</summary>
    private void Say((Text Name, Text Content) bubble, string name, string words)
    {
        if (lastSpeakContent is not { } shown)
        {
            lastSpeakContent = bubble.Content;
            Write();
            return;
        }

        shown.Node.FadeTo(0, FadeSeconds).OnComplete(Write);

        void Write()
        {
            (bubble.Name.Value, bubble.Content.Value) = (name, words);
            lastSpeakContent = bubble.Content;
            bubble.Content.Node.FadeTo(1, FadeSeconds).OnComplete(() => isCanClick = true);
        }
    }

    /// <summary>Those who listen stand in shadow; the speaker steps forward, in front of the one beside them.</summary>
    private void Light(int speaker)
    {
        foreach (var (index, place) in Places.Index())
        {
            var isSpeaker = index == speaker;
            var portrait = place.Child<Image>(index < PlacesOnASide ? LeftPortrait : RightPortrait);
            portrait.Color = isSpeaker ? UIWHITECOLOR : AVATAR_MASK_COLOR;
            place.ScaleTo(isSpeaker ? SpeakerScale : ListenerScale, StepForwardSeconds);
        }
        // The places go in pairs, a side each: 0 and 1 on the left, 2 and 3 on the right.
        var besideSpeaker = speaker ^ 1;
        Places[besideSpeaker].SetAsLastSibling();
        Places[speaker].SetAsLastSibling();
    }

    private void EndDialogue()
    {
        foreach (var bubble in (Node?[])[lastLeftSpeak, lastRightSpeak])
        {
            if (bubble is null)
                continue;
            bubble.Get<Animator>().Play("Speak_out");
            AddTimer(StepForwardSeconds, _ => bubble.Destroy());
        }
        (lastLeftSpeak, lastRightSpeak) = (null, null);
        Messenger.Broadcast(EventDefine.STORY_FINISHED, storyGroupId);
        if (greetingObject is not null)
        {
            GreetingGift.Give(greetingObject);
            EndGreeting();
            return;
        }

        FindChild(Veil).SetActive(newList.Count == 0);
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
