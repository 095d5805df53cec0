/*
 * Shows the rewards of an ad firefly and reports the outcome once through a callback. Create
 * stores the choices and the callback, OnCreate fills one item for each choice, and Watch plays
 * the video for the chosen one. A finished video answers true with the reward, while closing the
 * panel first answers false. Whichever comes first clears the callback, so the other finds nothing
 * to call.
 */
namespace CorvaneGame;

public abstract class UIFireflyAd : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Text m_Desc => Bound<Text>();
    public Image m_Item1 => Bound<Image>();
    public Image m_Item2 => Bound<Image>();
    public Image m_Item3 => Bound<Image>();
    public Node m_ItemContent => Bound<Node>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>An ad firefly's three rewards: a video pays for the one chosen, and closing lets the firefly drift on.</summary>
public sealed class UIFireflyAdLogic : UIFireflyAd
{
    private const int TipNoVideo = 11;

    private List<FireflyAdRewardObject> rewardObjects = [];
    /// <summary>
    /// Null once the outcome has been reported.
    /// </summary>
    private Action<bool, CurrencyObject?>? callback;

    public static UIFireflyAdLogic Create(List<FireflyAdRewardObject> rewardObjects, Action<bool, CurrencyObject?> callback)
    {
        // OnCreate reads these fields, so it has to run after they are set; with the initial empty
        // list it would fill no item.
        var panel = CreateUI<UIFireflyAdLogic>("UIFireflyAd", CoreUILayer.Popup);
        (panel.rewardObjects, panel.callback) = (rewardObjects, callback);
        return panel;
    }

    protected override void OnCreate()
    {
        foreach (var (index, choice) in rewardObjects.Index())
        {
            // Items go by position in the list, not by the slot in Uid: if slot 2 offered nothing,
            // the reward of slot 3 would appear in Item2.
            var item = m_ItemContent.Get($"Item{index + 1}");
            var reward = choice.Reward;
            SetImageIcon(item.Get<Image>("Img/Icon"), reward.Currency);
            SetImageIcon(item.Get<Image>("Reward/Img/Icon"), reward.Currency);
            item.Get<Text>("Reward/RewardCount").Value = $"x{reward.Amount}";
            item.Get<Text>("Name").Value = GameManager.Instance.GetTranslation($"piece.name.{reward.Currency}");

            if (ADManager.Instance.IsShowAD(UIFireflySprite.AdPlacement))
                AddButtonClick(item.Get<Button>("AdBtn"), () => Watch(reward));
            else
                GameManager.Instance.ShowTip(TipNoVideo);
            AddButtonClick(
                item.Get<Button>("Quest"),
                () => UIManager.Instance.OpenUI(ModuleEnum.UIExplainLogic, Localization.Get(choice.Description))
            );
        }
        ForceRefreshContentSizeFitter(m_ItemContent);
    }

    public override void OnClose()
    {
        if (callback is { } drifting)
        {
            // Cleared before the call, so that a second close, such as the one Watch makes, does
            // not report again.
            callback = null;
            drifting(false, null);
        }
        base.OnClose();
    }

    private void Watch(CurrencyObject reward) =>
        ADManager.Instance.ShowRewardedVideo(
            UIFireflySprite.AdPlacement,
            () =>
            {
                GameManager.Instance.SendAppFlyerEvent(UIFireflySprite.AdPlacement);
                // The callback is taken out before the panel closes, or OnClose would report a
                // refusal after the payment. The list is replaced rather than emptied because it
                // is the firefly's own.
                var paid = callback;
                (callback, rewardObjects) = (null, []);
                paid?.Invoke(true, reward);
                ActiveClose();
                OnClose();
            },
            true
        );
}
