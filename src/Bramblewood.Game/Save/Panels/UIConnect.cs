namespace CorvaneGame;

/// <summary>
/// The two ways to sign in, offered side by side. The settings and the recovery prompt sign in on their own, so nothing opens it;
/// it only closes.
/// </summary>
public sealed class UIConnectLogic : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
    public Button m_FacebookBtn => Bound<Button>();
    public Button m_AppleBtn => Bound<Button>();
}

/// <summary>The sign-in choice of a returning player, with the account's links. Like <see cref="UIConnectLogic"/>, it only closes.</summary>
public sealed class UIConnectRecoveryLogic : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Button m_FacebookBtn => Bound<Button>();
    public Button m_AppleBtn => Bound<Button>();
    public Button m_Term => Bound<Button>();
    public Button m_DeleteAccount => Bound<Button>();
    public Button m_Privacy => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
}
