namespace Bramblewood.Engine;

/// <summary>The surface that the game is drawn on, in pixels, with the origin at its lower left. The host sets its size.</summary>
public static class Screen
{
    private static readonly RunLocal<Vector2> size = new(() => new Vector2(1280, 720));

    public static Vector2 Size
    {
        get => size.Value;
        set => size.Value = Vector2.Max(value, Vector2.One);
    }

    public static int Width => (int)Size.X;

    public static int Height => (int)Size.Y;

    public static float Aspect => Size.X / Size.Y;
}
