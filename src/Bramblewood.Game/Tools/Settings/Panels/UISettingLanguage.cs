/*
 * Offers seven languages in a popup and applies the picked one while the main loading page is up.
 * Choices pairs each button with its language string; OnCreate reads it to highlight the current
 * language, and OnClick to turn a button's name back into a language. A new pick goes through
 * OnSwitchLanguage, which opens the loading page and hands the rest to the SwitchTo routine.
 */
namespace CorvaneGame;

public abstract class UISettingLanguage : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
    public Button m_English => Bound<Button>();
    public Button m_French => Bound<Button>();
    public Button m_German => Bound<Button>();
    public Button m_Portuguese => Bound<Button>();
    public Button m_SimpleChinese => Bound<Button>();
    public Button m_TraditionalChinese => Bound<Button>();
    public Button m_TraditionalJapanese => Bound<Button>();
}

/// <summary>Switches the game's language behind the loading page.</summary>
public sealed class UISettingLanguageLogic : UISettingLanguage
{
    private const float LoadingPageSeconds = 6;

    /// <summary>
    /// The strings are compared with Localization.Language and assigned to it, so they must be
    /// spelled exactly as it holds them, such as "Taiwan" for m_TraditionalChinese.
    /// </summary>
    private (Button Button, string Language)[] Choices =>
        [
            (m_English, "English"),
            (m_French, "French"),
            (m_German, "German"),
            (m_Portuguese, "Portuguese"),
            (m_SimpleChinese, "Simplified"),
            (m_TraditionalChinese, "Taiwan"),
            (m_TraditionalJapanese, "Japanese"),
        ];

    public static UISettingLanguageLogic Create() => CreateUI<UISettingLanguageLogic>("UISettingLanguage", CoreUILayer.Popup);

    public void OnSwitchLanguage(string language)
    {
        // Picking the current language does nothing, and the panel stays open.
        if (language == Localization.Language)
            return;

        UIMainLoadingLogic.Create();
        Routines.Run(SwitchTo(language));
    }

    protected override void OnCreate()
    {
        foreach (var (button, language) in Choices)
        {
            var isCurrent = language == Localization.Language;
            button.Node.Get<Image>().Sprite = LoadSpriteSync(isCurrent ? "btn_blue_long1" : "btn_green_long1");
            button.Node.Get<Text>("Text").Style = isCurrent ? "blue" : "green";
            button.Node.Get("Icon").SetActive(isCurrent);
        }
    }

    /// <summary>
    /// First throws when no choice has a button of that name, so a button added to the panel needs
    /// an entry in Choices.
    /// </summary>
    protected override void OnClick(string name) =>
        OnSwitchLanguage(Choices.First(choice => choice.Button.Node.Name == name).Language);

    // Outlives the panel, which it closes on the way.
    private IEnumerator<Wait> SwitchTo(string language)
    {
        // Puts the language change and the closing of both panels in a later frame than the
        // creation of the loading page.
        yield return Wait.NextFrame;
        Localization.Language = language;
        OnClose();
        UIManager.Instance.CloseUI(ModuleEnum.UISettingLogic);

        // The wait is a fixed time and does not depend on any work being finished.
        yield return Wait.Seconds(LoadingPageSeconds);
        Messenger.Broadcast(EventDefine.ON_CLOSE_MAINLOADING);
    }
}
