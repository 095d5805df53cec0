using System.Runtime.CompilerServices;

namespace Bramblewood.Engine;

public enum TextAlign
{
    Center,
    Left,
    Right,
}

public enum VerticalAlign
{
    Middle,
    Top,
    Bottom,
}

/// <summary>
/// A label. Its text wraps within the node's rectangle and shrinks until it fits; a side of no length sets no limit. Size, colour
/// and outline come from its <see cref="Style"/> unless they are set here.
/// </summary>
public sealed class Text : Graphic
{
    private string value = "";
    private string? key;
    private Color? color;
    private float? fontSize;
    private Color? outline;
    private TextStyle style = TextStyle.Default;
    private ShapedText? shaped;
    private TextLayout? layout;

    // What the label showed as it last faded as one, for the frames that fade it further.
    private FadedPicture? faded;

    // The picture of the letters kept while they stand still, which a frame on a graphics device draws in their place. It goes
    // on the drawing thread, as the label goes undrawn.
    private readonly LetterPicture kept = new();

    /// <summary>The text, with its rich tags. Setting it drops the <see cref="Key"/>.</summary>
    public string Value
    {
        get => value;
        set
        {
            key = null;
            Reshape(ref this.value, value);
        }
    }

    /// <summary>The localisation key that the text comes from, now and whenever the language changes.</summary>
    public string? Key
    {
        get => key;
        set
        {
            key = value;
            Localize();
        }
    }

    /// <summary>The name of one of the <see cref="TextStyles"/>.</summary>
    public string? Style
    {
        get;
        set
        {
            Reshape(ref style, value is null ? TextStyle.Default : TextStyles.Get(value));
            field = value;
        }
    }

    public override Color Color
    {
        get => color ?? style.Color;
        set
        {
            if (value != Color)
                Repaint();
            color = value;
        }
    }

    public float FontSize
    {
        get => fontSize ?? style.Size;
        set => Reshape(ref fontSize, value);
    }

    public Color? Outline
    {
        get => outline ?? style.Outline;
        set => Reshape(ref outline, value);
    }

    /// <summary>The size below which the text overflows rather than shrinks.</summary>
    public float MinFontSize { get; set; } = 14;

    /// <summary>The largest size that the text may fit at, whatever room it has; none sets no bound but its own size.</summary>
    public float? SizeCap { get; set; }

    public bool Wrap { get; set; } = true;
    public TextAlign Align { get; set; }
    public VerticalAlign VerticalAlign { get; set; }

    /// <summary>The radius of the circle that the lines bend along, as on a ribbon; negative sags, and 0 is straight.</summary>
    public float Arc { get; set; }

    /// <summary>Off for what a player has typed, so that it shows as it is.</summary>
    public bool ReadsTags
    {
        get;
        set => Reshape(ref field, value);
    } = true;

    /// <summary>The text without its tags.</summary>
    public string PlainValue => ReadsTags ? RichText.Strip(value) : value;

    /// <summary>Rises whenever the preferred size may have changed.</summary>
    public int Revision { get; private set; }

    /// <summary>The width at full size with no wrapping.</summary>
    public float PreferredWidth => Shaped.NaturalSize.X;

    /// <summary>The font size that the text ended at.</summary>
    public float FittedSize => FontSize * Layout.Scale;

    /// <summary>Whether even the smallest size sticks out of the rectangle or splits a word.</summary>
    public bool IsClipped => !Layout.Fits;

    public int LineCount => Layout.LineCount;

    public override Rect Bounds => Layout.Bounds;

    private ShapedText Shaped => shaped ??= Shape();

    private TextLayout Layout
    {
        get
        {
            var least = Math.Min(1, MinFontSize / FontSize);
            var most = SizeCap is { } cap ? Math.Clamp(cap / FontSize, least, 1) : 1;
            var frame = new TextFrame(Node.Rect, Align, VerticalAlign, Wrap, least, most, Arc);
            if (layout is null || layout.Frame != frame)
                layout = new TextLayout(Shaped, frame);
            return layout;
        }
    }

    /// <summary>The height at full size when wrapped to a width.</summary>
    public float PreferredHeight(float width) =>
        Wrap && width > 0 && width < PreferredWidth ? Shaped.SizeOf(Shaped.Wrap(width)).Y : Shaped.NaturalSize.Y;

    /// <summary>Where a caret before the letter at an index stands, in the node's space.</summary>
    public Rect CaretAt(int letterIndex) => Layout.CaretAt(letterIndex);

    protected internal override bool Prefetch(float pixelsPerUnit)
    {
        var isReady = true;
        foreach (var sprite in Shaped.Sprites)
            isReady &= sprite.Texture.Prefetch();
        return isReady;
    }

    protected internal override void Draw(Painter painter) => Layout.Draw(painter, Color, kept, ref faded);

    /// <summary>A text is laid out anew whenever what it shows changes.</summary>
    protected internal override int Look => RuntimeHelpers.GetHashCode(Layout);

    protected override void OnEnable()
    {
        base.OnEnable();
        Localization.Changed += Localize;
        Localize();
    }

    protected override void OnDisable()
    {
        Localization.Changed -= Localize;
        faded?.Dispose();
        faded = null;
    }

    private void Localize()
    {
        if (key is not null)
            Reshape(ref value, Localization.Get(key));
    }

    private ShapedText Shape()
    {
        var look = style with { Size = FontSize, Outline = Outline };
        // Without a tag there is nothing to read, as in a countdown that changes every second.
        var hasTags = ReadsTags && value.Contains('<');
        return new ShapedText(hasTags ? RichText.Parse(value, look) : [new TextSpan(value, look, null)], look);
    }

    private void Reshape<T>(ref T setting, T newValue)
    {
        if (EqualityComparer<T>.Default.Equals(setting, newValue))
            return;

        (setting, shaped, layout, DrawnInFrame) = (newValue, null, null, NotDrawn);
        Revision++;
        Repaint();
        if (IsAttached && Node.Layout.FollowsContent)
            Node.InvalidateLayout();
        if (IsAttached)
            Node.InvalidateLayout();
    }
}
