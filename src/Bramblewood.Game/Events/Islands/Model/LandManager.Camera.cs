namespace Bramblewood;

// The land camera's flights to a piece, a tile or a point, and a piece used up in a trade.
public sealed partial class LandManager
{
    /// <summary>Seconds of the camera's flight to a piece or a tile.</summary>
    public const float CameraFlightSeconds = 0.4f;

    /// <summary>Flies the camera to a piece, then calls back; nothing happens without a piece.</summary>
    public void CameraMoveToPiece(Event.Piece? piece, Callback? cb = null)
    {
        if (piece.IsAlive())
            CameraMoveToPos(piece.Node.Position, CameraFlightSeconds, cb);
    }

    public void CameraMoveToGrass(Event.TileData tile)
    {
        if (currentLand is { } land)
            CameraMoveToPos(land.Node.ToWorld(land.Int3ToPos(tile)), CameraFlightSeconds, null);
    }

    public void CameraMoveToPos(Vector2 position, float timer, Callback? cb) =>
        Routines.Run(PlayCameraMoving(position, timer, cb)).EndWith(this);

    /// <summary>Glides the camera to a point of the world in <paramref name="duration"/> seconds, and keeps the view there.</summary>
    public IEnumerator<Wait> PlayCameraMoving(Vector2 position, float duration, Callback? callback)
    {
        yield return Wait.NextFrame;
        if (gameCamera is not { } camera)
            yield break;

        var start = camera.Node.Position;
        var end = Time.Elapsed + duration;
        for (var now = Time.Elapsed; now < end; now = Time.Elapsed)
        {
            var share = (float)Math.Clamp(1 - (end - now) / duration, 0, 1);
            camera.Node.Position = start + (position - start) * share;
            yield return Wait.NextFrame;
        }
        camera.Node.Position = position;
        DataUser.Instance.SetLandGameCameraPos(position);
        callback?.Invoke();
    }

    /// <summary>The piece on a tile leaps to another tile and is used up there, its own tile held until it is gone.</summary>
    public void MovePieceToChange(Event.TileData startTile, Event.TileData endTile, bool eff, float timer)
    {
        if (startTile.Piece is not { } piece || currentLand is not { } land)
            return;

        startTile.IsLocked = true;
        piece.JumpTo(startTile, endTile, land.Int3ToPos(endTile), () => startTile.RemovePiece(0), eff, timer);
    }
}
