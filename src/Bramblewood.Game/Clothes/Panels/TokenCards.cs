namespace CorvaneGame;

/// <summary>A card that explains something of the storehouse, and goes at a tap.</summary>
public abstract class UITokenInfoCard : UIPanel
{
    private const float CloseSeconds = 0.45f;

    public Button m_Mask => Bound<Button>();

    /// <summary>Where the card's tap prompt is, below its root.</summary>
    protected abstract string Prompt { get; }

    protected abstract string Closing { get; }

    protected override void OnCreate() => SetImageIcon(GetUIControl<Image>(Prompt), $"{Localization.Language}_Taptocontinue");

    protected override void CloseAnimator()
    {
        GetUIControl<Animator>("Content").Play(Closing);
        FinishClosing(CloseSeconds);
    }
}

public abstract class UIPieceStoreTokenInfo : UITokenInfoCard
{
    public Node m_Content => Bound<Node>();
}

/// <summary>What the storehouse is for: pieces make outfits, and spare pieces make mighty pieces.</summary>
public sealed class UIPieceStoreTokenInfoLogic : UIPieceStoreTokenInfo
{
    protected override string Prompt => "Content/ImgGroup/Taptocontinue/zt";

    protected override string Closing => "UIPieceStoreTokenInfo_1";

    public static UIPieceStoreTokenInfoLogic Create() =>
        CreateUI<UIPieceStoreTokenInfoLogic>(nameof(UIPieceStoreTokenInfo), CoreUILayer.Popup);
}

public abstract class UISuperPieceTokenInfo : UITokenInfoCard;

/// <summary>What a mighty piece is: it stands in for any piece of any outfit.</summary>
public sealed class UISuperPieceTokenInfoLogic : UISuperPieceTokenInfo
{
    protected override string Prompt => "Content/Taptocontinue/zt";

    protected override string Closing => "UISuperPieceTokenInfo_1";

    public static UISuperPieceTokenInfoLogic Create() =>
        CreateUI<UISuperPieceTokenInfoLogic>(nameof(UISuperPieceTokenInfo), CoreUILayer.Normal);
}
