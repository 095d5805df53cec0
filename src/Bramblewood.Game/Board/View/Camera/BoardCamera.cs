namespace CorvaneGame;

/// <summary>What the ways of moving a board's camera have in common.</summary>
internal static class BoardCamera
{
    /// <summary>Moves the home camera as far toward a point as the bounds allow, and remembers it as the player's view.</summary>
    public static void PanTo(this Camera camera, Vector2 position)
    {
        camera.Node.Position = Vector2.Clamp(position, UIMap.MIN, UIMap.MAX);
        DataUser.Instance.SetGameCameraPos(camera.Node.Position);
    }

    public static void SaveAsHomeView(this Camera camera)
    {
        DataUser.Instance.SetGameCameraSize(camera.Size);
        DataUser.Instance.SetGameCameraPos(camera.Node.Position);
    }

    public static void SaveAsEventIslandView(this Camera camera)
    {
        DataUser.Instance.SetLandGameCameraSize(camera.Size);
        DataUser.Instance.SetLandGameCameraPos(camera.Node.Position);
    }

    /// <summary>Where the camera must go for a point of the screen to keep showing the same place at another size.</summary>
    public static Vector2 PositionForZoom(this Camera camera, float size, Vector2 screenPoint) =>
        Vector2.Lerp(camera.ScreenToWorld(screenPoint), camera.Node.Position, size / camera.Size);
}
