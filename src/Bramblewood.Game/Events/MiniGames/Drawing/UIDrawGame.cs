/*
 * Runs one level of the drawing game as a panel: Create sets the level and starts the picture's
 * preparation, and OnCreate hands UIDrawImage the DrawWin callback and the panel itself. The
 * picture judges each stroke, and calls DrawWin on success or ShowLose on failure. A traced win, a
 * free skip and a watched video all end in Win, which closes the panel and broadcasts
 * DRAW_VICTORY, the message DrawManager listens for. Flags keep a win, a close or a notice from
 * starting again while one is under way.
 */
using CorvaneSDK;

namespace CorvaneGame;

public abstract class UIDrawGame : MiniGamePanel
{
    public Button m_BtnClose => Bound<Button>();
    public Button m_BtnIgnore => Bound<Button>();
    public Text m_Title => Bound<Text>();
}

/// <summary>
/// A level of the drawing game, over everything else: the island and the HUD hide while it is open. A failed try shows why and
/// clears the picture; past the first level, a skip offers itself after half a minute, for a video.
/// </summary>
public sealed class UIDrawGameLogic : UIDrawGame
{
    public const string ItemType = "oneStrike";
    public const string SkipPlacement = "4Plus1";

    private const float CloseAfterWin = 0.5f;
    private const float LoseRise = 100;
    private const float AdRise = 200;
    private const float NoticeSeconds = 1;
    private const float DecorationsFallTo = -250;
    private const float DecorationsSeconds = 0.5f;
    private static readonly string[] Decorations = ["N0", "N1", "N2"];

    private bool closed;
    private bool won;
    private bool loseMoving;
    private bool adMoving;
    private Node layout = null!;

    public UIDrawImage Picture { get; private set; } = null!;

    public static UIDrawGameLogic Create(int level)
    {
        var panel = CreateUI<UIDrawGameLogic>("UIDrawGame", CoreUILayer.Notice);
        // OnCreate reads Level for the skip button, the picture and the start event, so it has to
        // be set before that runs.
        panel.Level = level;
        // Only a head start for the worker: Init calls Prepare again, which returns at once when
        // the work has begun, so a missing node here costs time and nothing else.
        panel.FindLevel()?.Find("Image")?.Find<UIDrawImage>()?.Prepare();
        return panel;
    }

    protected override ModuleEnum Module => ModuleEnum.UIDrawGameLogic;

    protected override void OnCreate()
    {
        HideTheIsland();
        PubSub.Subscribe(AdSdk.MESSAGE_ADSDK_CANCEL_EVENT, ShowAdUnavailable);
        m_BtnIgnore.Node.SetActive(Level == 0);
        m_BtnIgnore.Node.Get("Image").SetActive(Level != 0);
        OfferSkipLater(m_BtnIgnore.Node);
        layout = ShowLevel(m_Title);
        Picture = layout.Get<UIDrawImage>("Image");
        Picture.Init(DrawWin, this, Level);
        TAEvent.SendEvent("mini_game_start", new() { ["item_id"] = Level, ["item_type"] = ItemType });
    }

    /// <summary>The island and its markers step aside with the HUD while the picture is traced.</summary>
    private void HideTheIsland() => StepAside(UIControl.instance?.Node.Find("LandCanvas"));

    private void DrawWin()
    {
        // The picture resets itself after a win and takes new strokes during the half second
        // before the panel closes; a second win then must not start a second timer.
        if (won)
            return;
        won = true;
        AudioManager.PlaySound("SFX_FX_draw_finish");
        if (Level == 0)
        {
            foreach (var name in Decorations)
            {
                if (layout.Find(name) is not { } decoration)
                    continue;
                // Each decoration keeps its X and falls to Y -250, in the same half second that
                // the win waits before closing.
                decoration.MoveTo(decoration.Position with { Y = DecorationsFallTo }, DecorationsSeconds);
                decoration.FadeTo(0, DecorationsSeconds);
            }
        }
        AddTimer(CloseAfterWin, _ => Win());
    }

    private void Win()
    {
        CloseOnce();
        Messenger.Broadcast(EventDefine.DRAW_VICTORY, Level);
    }

    protected override void OnClick(string name)
    {
        switch (name)
        {
            case "BtnIgnore":
                Skip();
                break;
            case "BtnClose":
                CloseOnce();
                // Leaving the first level sends the same message as winning it; a later level
                // closed this way sends none.
                if (Level == 0)
                    Messenger.Broadcast(EventDefine.DRAW_VICTORY, 0);
                SendEnd("close");
                break;
        }
    }

    /// <summary>The first level skips for nothing; later ones for a video, when one can be shown.</summary>
    private void Skip()
    {
        // Sent before the video check, so it records the press even when no video can be shown.
        SendEnd("skip");
        if (Level == 0)
        {
            Win();
            return;
        }
        if (!ADManager.Instance.IsShowAD(SkipPlacement))
        {
            ShowAdUnavailable();
            return;
        }
        ADManager.Instance.ShowRewardedVideo(
            SkipPlacement,
            () =>
            {
                // The callback comes after the video, when the panel may already be closed or
                // destroyed; then nothing is won.
                if (this.IsAlive() && !closed)
                    Win();
            },
            isAutoUpdate: false
        );
    }

    private void SendEnd(string how) =>
        TAEvent.SendEvent(
            "mini_game_end",
            new()
            {
                ["item_id"] = Level,
                ["item_type"] = ItemType,
                ["change_type"] = how,
            }
        );

    /// <summary>Why the try failed, rising and fading; a second waits for the first to go.</summary>
    public void ShowLose(string text)
    {
        if (loseMoving)
            return;
        loseMoving = true;
        var notice = FindChild("Content/GameTex");
        notice.Get<Text>("Text").Value = text;
        Rise(notice, LoseRise, fade: true, () => loseMoving = false);
    }

    private void ShowAdUnavailable()
    {
        if (adMoving)
            return;
        adMoving = true;
        Rise(FindChild("Content/AdTex"), AdRise, fade: false, () => adMoving = false);
    }

    private static void Rise(Node notice, float height, bool fade, Action done)
    {
        // The resting place is read from where the notice stands now, so a rise must not begin
        // during another: started 40 units up, it would leave the notice 40 too high for good. The
        // callers' flags, cleared through done, prevent that.
        var rest = notice.LocalPosition;
        notice.SetActive(true);
        notice.Alpha = 1;
        notice.LocalMoveTo(rest + new Vector2(0, height), NoticeSeconds);
        if (fade)
            notice.FadeTo(0, NoticeSeconds);
        // Runs as long as the move does, then hides the notice and puts back its place and alpha
        // for the next showing.
        TimerManager.Instance.Add(
            NoticeSeconds,
            _ =>
            {
                if (!notice.IsAlive())
                    return;
                notice.SetActive(false);
                notice.Alpha = 1;
                notice.LocalPosition = rest;
                done();
            }
        );
    }

    private void CloseOnce()
    {
        if (closed)
            return;
        OnClose();
    }

    public override void OnClose()
    {
        PubSub.Unsubscribe(AdSdk.MESSAGE_ADSDK_CANCEL_EVENT, ShowAdUnavailable);
        if (closed)
            return;
        // Set before the base closes, so that a call arriving from within it returns above.
        closed = true;
        base.OnClose();
    }
}
