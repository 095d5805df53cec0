/*
 * Invites the player to the level that DataDraw holds and shows its loot. Play closes the
 * invitation and opens the game panel; the skip plays a video and then broadcasts DRAW_VICTORY
 * itself, so the level is paid without the game opening.
 */
using CorvaneSDK;

namespace CorvaneGame;

/// <summary>The invitation to the drawing game's next level. Its skip costs a video, and pays the level once it has been watched.</summary>
public sealed class UIDrawGameIntoLogic : MiniGameIntroPanel
{
    private const int TipNoVideo = 11;

    public static UIDrawGameIntoLogic Create() => CreateUI<UIDrawGameIntoLogic>("UIDrawGameInto", CoreUILayer.Normal);

    /// <summary>
    /// Read anew from the saved progress at each use, so it can change once a victory is handled.
    /// </summary>
    private static int Level => DataDraw.Instance.GetLevel();

    protected override void OnCreate()
    {
        PubSub.Subscribe(AdSdk.MESSAGE_ADSDK_CANCEL_EVENT, NoVideo);
        m_TitleText.Value = Translate("window.minigame.draw.title");
        // The first slot pictures the piece itself; energy keeps the template's picture.
        ShowReward(DrawManager.Instance.GetLoots(Level), item => item == "energy" ? null : item);
    }

    protected override void OnClick(string name)
    {
        switch (name)
        {
            case "BtnPlay":
                OnClose();
                UIManager.Instance.OpenUI(ModuleEnum.UIDrawGameLogic, Level);
                break;
            // This guarded case has to stand before the plain one, which is then reached only when
            // a video can be shown.
            case "BtnIgnore" when !ADManager.Instance.IsShowAD(UIDrawGameLogic.SkipPlacement):
                NoVideo();
                break;
            case "BtnIgnore":
                ADManager.Instance.ShowRewardedVideo(
                    UIDrawGameLogic.SkipPlacement,
                    () =>
                    {
                        if (!this.IsAlive() || UIIsClose())
                            return;
                        // Taken before closing and broadcasting, so that the message names the
                        // level held when the video ended.
                        var level = Level;
                        OnClose();
                        Messenger.Broadcast(EventDefine.DRAW_VICTORY, level);
                    },
                    isAutoUpdate: false
                );
                break;
        }
    }

    private void NoVideo() => GameManager.Instance.ShowTip(TipNoVideo);

    public override void OnClose()
    {
        PubSub.Unsubscribe(AdSdk.MESSAGE_ADSDK_CANCEL_EVENT, NoVideo);
        base.OnClose();
    }
}
