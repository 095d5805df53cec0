namespace Bramblewood.Engine;

/// <summary>The surface that the game is drawn on, in pixels, with the origin at its lower left. The host sets its size.</summary>
public static class Screen
{
    private static readonly RunLocal<Vector2> size = new(() => new Vector2(1280, 720));
    private static readonly RunLocal<float> notchWidth = new();
    private static readonly RunLocal<ScreenOrientation> orientation = new();

    public static Vector2 Size
    {
        get => size.Value;
        set => size.Value = Vector2.Max(value, Vector2.One);
    }

    public static int Width => (int)Size.X;

    public static int Height => (int)Size.Y;

    public static float Aspect => Size.X / Size.Y;

    /// <summary>The pixels that a camera notch takes from the width; none in a window.</summary>
    public static ref float NotchWidth => ref notchWidth.Value;

    public static ref ScreenOrientation Orientation => ref orientation.Value;
}

/// <summary>Which way up the device is held, by the side that its notch is on.</summary>
public enum ScreenOrientation
{
    LandscapeLeft,
    LandscapeRight,
}
