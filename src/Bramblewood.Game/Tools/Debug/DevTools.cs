namespace Bramblewood;

/// <summary>
/// A debug build's board tools: a picture of the whole home board for the artists, and pieces dropped at random to fill it for a
/// test of a crowded board. Its button drops one piece.
/// </summary>
public sealed class DevTools : Component
{
    private const int BackgroundSide = 6400;
    private const int HighestSmallLevel = 3;
    private const int FirstFilledTile = 200;
    private const int LastFilledTile = 699;
    private const int HighestFillC = 8;
    private const int HighestFillA = 6;

    public Button? btnGrass;
    public Camera? gameCamera;

    private static UIMap Board => UIControl.Board;

    public void MakeBackground() => Routines.Run(TakeScreenshot()).EndWith(this);

    public IEnumerator<Wait> TakeScreenshot()
    {
        yield return Wait.NextFrame;
        var camera = gameCamera ?? UIControl.Board.gameCamera;
        using var picture = Renderer.Screenshot(camera, BackgroundSide, BackgroundSide);
        Renderer.SavePng(picture, Path.Combine(Runtime.Current.Host.DataFolder, "background.png"));
    }

    /// <summary>A building of the third kind, of level 1 to 3, jumps onto a free tile picked at random.</summary>
    public void RandomPiece()
    {
        if (!GameManager.Instance.IsOnMainLand || Board.GetEmptyGrassCount() == 0)
            return;

        var tiles = MapManager.Instance.tiles;
        var tile = tiles[RandomUtils.Range(0, tiles.Count - 1)];
        while (!Board.IsEmptyGrass(tiles.IndexOf(tile)))
            tile = tiles[RandomUtils.Range(0, tiles.Count - 1)];
        var grass = Board.GetGrassByTile(tile)!;
        PieceManager.Instance.CreatePieceById($"C{RandomUtils.Range(1, HighestSmallLevel)}", tile, grass);
    }

    /// <summary>Fills the tiles from 200 to 699, odd ones with the third kind's buildings and even ones with the first's; a tile
    /// that the board lacks or that is taken is passed over.</summary>
    public void RandomPiece2()
    {
        if (!GameManager.Instance.IsOnMainLand || Board.GetEmptyGrassCount() == 0)
            return;

        Fill(index => index % 2 == 1, "C", HighestFillC);
        Fill(index => index % 2 == 0, "A", HighestFillA);
    }

    protected override void OnAwake()
    {
        if (btnGrass is not null)
            btnGrass.Clicked = RandomPiece;
    }

    private static void Fill(Func<int, bool> takes, string kind, int highestLevel)
    {
        var tiles = MapManager.Instance.tiles;
        for (var index = FirstFilledTile; index <= Math.Min(LastFilledTile, tiles.Count - 1); index++)
        {
            if (takes(index) && Board.IsEmptyGrass(index))
                PieceManager.Instance.CreatePieceById($"{kind}{RandomUtils.Range(1, highestLevel)}", tiles[index]);
        }
    }
}
