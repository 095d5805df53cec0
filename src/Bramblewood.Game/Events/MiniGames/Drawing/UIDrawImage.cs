using System.Runtime.InteropServices;
using SkiaSharp;

namespace CorvaneGame;

/// <summary>
/// A drawing to trace in one stroke. Its white line is drawn from the ball's path into pixels of its own; the pen colours the line
/// where the ball runs. A try fails on a jump or on crossing its own finished stroke, and wins once every checkpoint is passed and
/// nearly all the line is coloured. After any end the picture is clean, and drawing waits for the next touch.
/// </summary>
public sealed class UIDrawImage : Component, IDragHandler
{
    private const float WinDuringStroke = 0.98f;
    private const float WinAtRelease = 0.9f;
    private const float JumpHalfWidths = 4.5f;
    private const int TrailRadius = 20;
    private const int HandRadius = 15;
    private const float CheckpointRadius = 34;
    private const string PointSound = "SFX_FX_draw_point";
    private const string FailSound = "SFX_FX_draw_fail";

    /// <summary>The colour of what the pen has drawn.</summary>
    public Color penColour { get; set; } = Color.FromBytes(0, 0, 0);

    /// <summary>The colour of the line to trace.</summary>
    public Color canDrawColor { get; set; } = Color.FromBytes(255, 255, 255);

    /// <summary>Two colours match when each channel differs by less than this.</summary>
    public byte colorByte { get; set; } = 30;

    /// <summary>The pen's half-width in pixels; the line is a little narrower than the pen.</summary>
    public int penRidus { get; set; } = 18;

    /// <summary>How many pen half-widths the pen may be from its last drawn point when it meets its own stroke.</summary>
    public float acceptancePen { get; set; } = 4;

    private uint[] orignalColorArray = [];
    private uint[] currentColorArray = [];
    private uint[] currentColorArray2 = [];
    private readonly Dictionary<Node, bool> pointDic = [];
    private Node? currentCollider;
    private float currentDrawCount;
    private float totalDrawCount;
    private int spriteWidth;
    private int spriteHeight;
    private bool gameReset;
    private Vector2 lastPos;
    private Vector2 lastDrawPos;
    private Action? closeGame;
    private UIDrawGameLogic? logic;
    private int level;
    private UIPathBall ball = null!;
    private DrawnPicture picture = null!;
    private Task<CleanPicture>? making;
    private long initFrame;

    /// <summary>The clean picture, a copy of it to show and one to stroke, and how many of its pixels are the line.</summary>
    private sealed record CleanPicture(uint[] Line, uint[] Shown, uint[] Stroke, int LinePixels);

    /// <summary>How much of the line is coloured, from 0 to 1.</summary>
    public float Coverage => totalDrawCount > 0 ? currentDrawCount / totalDrawCount : 0;

    public bool IsReset => gameReset;

    public IReadOnlyCollection<Node> Checkpoints => pointDic.Keys;

    public UIPathBall Ball => ball;

    /// <summary>
    /// Begins drawing the clean picture on a worker, as the panel is made. Drawn, counted and copied in the panel's first step, its
    /// some megabytes were most of what that step cost; <see cref="Init"/> takes it, and waits for it only if it is not done yet.
    /// </summary>
    public void Prepare()
    {
        if (making is not null)
            return;
        var line = Node.Parent!.Get<UIPathBall>("Ball").Line;
        var (width, height, stroke) = ((int)Node.Size.X, (int)Node.Size.Y, 2 * penRidus - 4);
        var (colour, tolerance) = (canDrawColor, colorByte);
        making = Task.Run(() =>
        {
            var clean = DrawLine(line, width, height, stroke, colour);
            var linePixels = CountOf(clean, Pack(colour), tolerance);
            return new CleanPicture(clean, (uint[])clean.Clone(), (uint[])clean.Clone(), linePixels);
        });
    }

    /// <summary>
    /// Sets the drawing up for a level. The clean picture, begun on a worker as the panel was made, is taken in the next step, which
    /// waits for it only if it is not done by then: taken in the panel's first step, that step waited for all of its drawing, while
    /// the panel, held back until its pictures are ready, shows nothing for some frames yet. No stroke comes before: a finger that
    /// goes down on the drawing moves in a later step still.
    /// </summary>
    public void Init(Action handler, UIDrawGameLogic panel, int drawingLevel)
    {
        (closeGame, logic, level) = (handler, panel, drawingLevel);
        ball = Node.Parent!.Get<UIPathBall>("Ball");
        picture = Node.GetOrAdd<DrawnPicture>();
        picture.TakesInput = true;
        (spriteWidth, spriteHeight) = ((int)Node.Size.X, (int)Node.Size.Y);
        Prepare();
        initFrame = Time.Frame;
    }

    protected override void OnUpdate()
    {
        if (making is not null && closeGame is not null && Time.Frame > initFrame)
            Begin();
    }

    private void Begin()
    {
        var clean = making!.GetAwaiter().GetResult();
        making = null;
        (orignalColorArray, currentColorArray, currentColorArray2) = (clean.Line, clean.Shown, clean.Stroke);
        totalDrawCount = clean.LinePixels;
        pointDic.Clear();
        foreach (var point in Node.Get("Point").Children)
            pointDic[point] = false;
        ball.Init(this, level);
        Reset();
        gameReset = false;
    }

    /// <summary>The clean picture: the line stroked round, on nothing.</summary>
    public static uint[] DrawLine(LinePath line, int width, int height, float strokeWidth, Color colour)
    {
        // Drawn straight into the pixels that the game keeps, which start out clear: a picture the size of the panel's middle is
        // some megabytes, and making it, clearing it and copying it out again held up the frame that opens the game.
        var pixels = new uint[width * height];
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var surface =
                SKSurface.Create(info, pin.AddrOfPinnedObject(), info.RowBytes)
                ?? throw new InvalidOperationException($"No canvas draws a line on {width}x{height} pixels.");
            using var stroke = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = strokeWidth,
                StrokeCap = SKStrokeCap.Round,
                StrokeJoin = SKStrokeJoin.Round,
                Color = new SKColor(Byte(colour.R), Byte(colour.G), Byte(colour.B), Byte(colour.A)),
            };
            using var builder = new SKPathBuilder();
            var start = ToPixel(line.Points[0], width, height);
            builder.MoveTo(start.X, start.Y);
            for (var index = 1; index < line.Points.Count; index++)
            {
                var corner = ToPixel(line.Points[index], width, height);
                builder.LineTo(corner.X, corner.Y);
            }
            if (line.IsClosed)
                builder.Close();
            using var path = builder.Detach();
            surface.Canvas.DrawPath(path, stroke);
        }
        finally
        {
            pin.Free();
        }
        return pixels;
    }

    private static int CountOf(ReadOnlySpan<uint> pixels, uint colour, byte tolerance)
    {
        var count = 0;
        foreach (var pixel in pixels)
        {
            if (IsSameColor(pixel, colour, tolerance))
                count++;
        }
        return count;
    }

    /// <summary>A point of the picture's space as a pixel: from the picture's centre, with rows from the top.</summary>
    public static Vector2 ToPixel(Vector2 local, int width, int height) => new(local.X + width / 2f, height / 2f - local.Y);

    public Vector2 WorldToPixelCoordinates(Vector2 world) => ToPixel(Node.ToLocal(world), spriteWidth, spriteHeight);

    public void OnBeginDrag(PointerEvent pointer)
    {
        gameReset = false;
        ball.OnBeginDraw(pointer.LocalPoint(Node.Parent!));
        if (ball.hand is { } hand)
        {
            hand.SetActive(false);
            HandReset();
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (gameReset)
            return;
        if (pointDic.Values.All(passed => passed) && Coverage >= WinDuringStroke)
        {
            closeGame?.Invoke();
            Reset();
            return;
        }

        var at = ball.OnDrag(pointer.LocalPoint(Node.Parent!));
        if (CheckpointUnder(pointer.LocalPoint(Node)) is { } point)
        {
            if (pointDic[point] && point != currentCollider)
            {
                CheckOver(true);
                return;
            }
            if (!pointDic[point])
                AudioManager.PlaySound(PointSound);
            pointDic[point] = true;
            currentCollider = point;
        }
        if (gameReset)
            return;
        MarkPixelsToColour(ToPixel(Node.ToLocal(Node.Parent!.ToWorld(at)), spriteWidth, spriteHeight), penRidus);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!gameReset)
            CheckOver(true);
        ball.OnEndDrawa();
    }

    private Node? CheckpointUnder(Vector2 local) =>
        pointDic.Keys.FirstOrDefault(point => Vector2.Distance(point.LocalPosition, local) < CheckpointRadius);

    /// <summary>Ends the try; a release with every checkpoint and nine tenths of the line is a win.</summary>
    /// <param name="rightRuler">False for a jump or a crossing, which fail whatever else holds.</param>
    public bool CheckOver(bool rightRuler)
    {
        var won = false;
        if (!rightRuler)
            Lose("window.minigame.onedraw.fail.2");
        else if (pointDic.Values.Any(passed => !passed) || Coverage < WinAtRelease)
            Lose("window.minigame.onedraw.fail.1");
        else
        {
            closeGame?.Invoke();
            won = true;
        }
        Reset();
        return won;
    }

    private void Lose(string why)
    {
        AudioManager.PlaySound(FailSound);
        logic?.ShowLose(UIBase.Translate(why));
    }

    public void Reset()
    {
        foreach (var point in pointDic.Keys.ToList())
            pointDic[point] = false;
        Clean();
        currentCollider = null;
        gameReset = true;
        ball.OnEndDrawa();
    }

    /// <summary>Clears what the hand drew, and leaves the try's state alone.</summary>
    public void HandReset() => Clean();

    private void Clean()
    {
        // Cleaned in place at every try: two new copies of some megabytes each time would be a frame's work for the collector.
        if (currentColorArray.Length != orignalColorArray.Length)
            (currentColorArray, currentColorArray2) = (new uint[orignalColorArray.Length], new uint[orignalColorArray.Length]);
        orignalColorArray.CopyTo(currentColorArray);
        orignalColorArray.CopyTo(currentColorArray2);
        picture.Show(currentColorArray, spriteWidth, spriteHeight);
        currentDrawCount = 0;
        lastPos = Vector2.Zero;
    }

    /// <summary>The trail's paint, at a point of the layout: it counts towards the line but never as the player's own stroke.</summary>
    public void LerpDraw(Vector2 layoutPoint)
    {
        if (gameReset)
            return;
        MarkPixelsToColourLerp(ToPixel(Node.ToLocal(Node.Parent!.ToWorld(layoutPoint)), spriteWidth, spriteHeight), TrailRadius);
    }

    public void HandLerp(Vector2 layoutPoint)
    {
        MarkPixelsToColourLerp(ToPixel(Node.ToLocal(Node.Parent!.ToWorld(layoutPoint)), spriteWidth, spriteHeight), HandRadius);
    }

    /// <summary>The player's pen: a square round the ball, which stops at a jump or at the stroke's own finished part.</summary>
    public void MarkPixelsToColour(Vector2 centre, int radius)
    {
        var (cx, cy) = ((int)centre.X, (int)centre.Y);
        var here = new Vector2(cx, cy);
        var pen = Pack(penColour);
        for (var x = cx - radius; x <= cx + radius; x++)
        {
            for (var y = cy - radius; y <= cy + radius; y++)
            {
                if (x < 0 || y < 0 || x >= spriteWidth || y >= spriteHeight)
                    continue;
                var index = x + y * spriteWidth;
                if (currentDrawCount != 0)
                {
                    if (
                        FarApart(lastPos, here, JumpHalfWidths * penRidus)
                        || (currentColorArray2[index] == pen && FarApart(lastDrawPos, here, acceptancePen * penRidus))
                    )
                    {
                        CheckOver(false);
                        return;
                    }
                }
                if (isSameColor(currentColorArray[index], canDrawColor))
                {
                    currentColorArray[index] = pen;
                    currentColorArray2[index] = pen;
                    currentDrawCount++;
                    lastDrawPos = here;
                }
                lastPos = here;
            }
        }
        picture.Changed(cy - radius, cy + radius + 1);
    }

    /// <summary>A disc of trail or demonstration, on the shown picture only.</summary>
    public void MarkPixelsToColourLerp(Vector2 centre, int radius)
    {
        var (cx, cy) = ((int)centre.X, (int)centre.Y);
        var pen = Pack(penColour);
        for (var x = cx - radius; x <= cx + radius; x++)
        {
            for (var y = cy - radius; y <= cy + radius; y++)
            {
                if (x < 0 || y < 0 || x >= spriteWidth || y >= spriteHeight || !isCircle(x - cx, y - cy, radius))
                    continue;
                var index = x + y * spriteWidth;
                if (isSameColor(currentColorArray[index], canDrawColor))
                {
                    currentColorArray[index] = pen;
                    currentDrawCount++;
                }
            }
        }
        picture.Changed(cy - radius, cy + radius + 1);
    }

    private static bool FarApart(Vector2 a, Vector2 b, float most) => Math.Abs(a.X - b.X) > most || Math.Abs(a.Y - b.Y) > most;

    public bool isSameColor(uint pixel, Color colour) => IsSameColor(pixel, Pack(colour), colorByte);

    private static bool IsSameColor(uint pixel, uint other, byte tolerance)
    {
        for (var shift = 0; shift < 32; shift += 8)
        {
            if (Math.Abs((int)(pixel >> shift & 0xFF) - (int)(other >> shift & 0xFF)) >= tolerance)
                return false;
        }
        return true;
    }

    public static bool isCircle(int dx, int dy, int radius) => dx * dx + dy * dy < radius * radius;

    private static uint Pack(Color colour) =>
        Byte(colour.R) | (uint)Byte(colour.G) << 8 | (uint)Byte(colour.B) << 16 | (uint)Byte(colour.A) << 24;

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255), 0, 255);

    protected override void OnDestroy()
    {
        if (orignalColorArray.Length > 0 && picture.IsAlive())
            picture.Show(orignalColorArray, spriteWidth, spriteHeight);
    }
}
