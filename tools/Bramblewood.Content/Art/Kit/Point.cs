namespace Bramblewood.Content.Art;

/// <summary>A position or direction in a drawing; y runs down.</summary>
public readonly record struct Point(double X, double Y)
{
    public double Length => Math.Sqrt(X * X + Y * Y);
    public Point Unit => this / Math.Max(Length, 1e-6);

    public static implicit operator Point((double X, double Y) pair) => new(pair.X, pair.Y);

    public static Point operator +(Point a, Point b) => new(a.X + b.X, a.Y + b.Y);

    public static Point operator -(Point a, Point b) => new(a.X - b.X, a.Y - b.Y);

    public static Point operator -(Point a) => new(-a.X, -a.Y);

    public static Point operator *(Point a, double factor) => new(a.X * factor, a.Y * factor);

    public static Point operator /(Point a, double divisor) => new(a.X / divisor, a.Y / divisor);

    public Point Up(double height) => new(X, Y - height);

    public Point Towards(Point other, double share) => this + (other - this) * share;

    public double Dot(Point other) => X * other.X + Y * other.Y;

    /// <summary>This direction mirrored about a unit axis.</summary>
    public Point MirroredAbout(Point axis) => axis * (2 * Dot(axis)) - this;

    /// <summary>Turned clockwise about the origin.</summary>
    public Point Turned(double degrees)
    {
        var (sin, cos) = Math.SinCos(double.DegreesToRadians(degrees));
        return new(X * cos - Y * sin, X * sin + Y * cos);
    }

    public override string ToString() => $"{X:0.##},{Y:0.##}";
}

/// <summary>A rectangle of a drawing, from its upper left corner.</summary>
public readonly record struct Frame(double Left, double Top, double Width, double Height)
{
    public Point Corner => new(Left, Top);
    public Point Middle => new(Left + Width / 2, Top + Height / 2);

    public static Frame Centred(double width, double height) => new(-width / 2, -height / 2, width, height);
}

/// <summary>A flat or curved sheet on screen: u runs 0..1 across it, v runs 0..1 down it.</summary>
public delegate Point Surface(double u, double v);
