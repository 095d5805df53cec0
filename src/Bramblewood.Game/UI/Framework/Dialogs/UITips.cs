namespace CorvaneGame;

public abstract class UITips : UIPanel
{
    public Text m_Content => Bound<Text>();
    public Image m_Image => Bound<Image>();
    public Text m_Content2 => Bound<Text>();
    public Image m_Image2 => Bound<Image>();
    public Text m_Content3 => Bound<Text>();
}

/// <summary>A line that rises from the middle of the screen and fades: plain, or picturing a piece and what merging it makes.</summary>
public sealed class UITipsLogic : UITips
{
    private const string PlainTip = "ShowTip";
    private const string PiecePicture = "{0}";
    private const string ResultPicture = "{1}";
    private const float RiseTo = 80;
    private const float RiseSeconds = 1.5f;
    private const float LingerSeconds = 0.2f;
    private const float FadeSeconds = 0.3f;
    private const float IconBox = 280;

    private static readonly Color originalColor = Color.Parse("#8e394f");

    private string tipContent = "";
    private string tipContent2 = "";
    private string tipContent3 = "";
    private string pieceSprite = "";
    private string resultSprite = "";

    /// <summary>
    /// A plain tip, or with a piece: then <paramref name="tipContent"/> is a pattern such as "Merge three {0} to make {1}",
    /// where {0} is the piece's picture and {1} the picture of what merging it makes.
    /// </summary>
    public static UITipsLogic Create(string type, string tipContent, UIPiece? templete = null)
    {
        var tip = CreateUI<UITipsLogic>("UITips", GetLayer(CoreUILayer.Guide));
        if (type == PlainTip)
        {
            tip.tipContent = tipContent;
            return tip;
        }

        // Read now: the piece may have been merged away by the first frame.
        (tip.tipContent, tip.tipContent2, tip.tipContent3) = AroundPictures(tipContent);
        tip.pieceSprite = templete?.uiPieceBase.uiImage.Sprite?.Name ?? templete?.data.obid ?? "";
        tip.resultSprite = templete?.data.NextLevel()?.obid ?? "";
        return tip;
    }

    /// <summary>The words before, between and after the two pictures of a pattern, so that each language keeps its own word order.</summary>
    public static (string Before, string Between, string After) AroundPictures(string pattern)
    {
        var (piece, result) = (
            pattern.IndexOf(PiecePicture, StringComparison.Ordinal),
            pattern.IndexOf(ResultPicture, StringComparison.Ordinal)
        );
        if (piece < 0 || result < piece)
        {
            Faults.Report($"The tip \"{pattern}\" should picture {PiecePicture} and then {ResultPicture}.");
            return (pattern, "", "");
        }
        return (
            pattern[..piece].Trim(),
            pattern[(piece + PiecePicture.Length)..result].Trim(),
            pattern[(result + ResultPicture.Length)..].Trim()
        );
    }

    protected override void OnCreate()
    {
        Show(m_Content, tipContent);
        Show(m_Content2, tipContent2);
        Show(m_Content3, tipContent3);
        Show(m_Image, pieceSprite);
        Show(m_Image2, resultSprite);
        Tween
            .Sequence()
            .Append(Node.MoveYTo(RiseTo, RiseSeconds))
            .AppendInterval(LingerSeconds)
            .Append(Node.FadeTo(0, FadeSeconds))
            .OnComplete(OnClose);
    }

    private static void Show(Text label, string text)
    {
        (label.Value, label.Color) = (text, originalColor);
        label.SetActive(text.Length > 0);
    }

    private void Show(Image image, string spriteName)
    {
        var box = image.Node.Parent ?? image.Node;
        image.Sprite = LoadSpriteSync(spriteName);
        box.SetActive(image.Sprite is not null);
        if (image.Sprite is not { } sprite || IconsManager.Instance.GetIconObject(sprite.Name) is not { } icon)
            return;

        var share = box.Size.Y / IconBox;
        image.SetNativeSize();
        (image.Node.LocalPosition, image.Node.Scale) = (new Vector2(icon.X, icon.Y * share), new Vector2(icon.Scale * share));
    }
}
