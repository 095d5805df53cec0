/*
 * Presents the home map as an empty board. Searches for one piece or cell return null, searches
 * for several return empty lists, and creation calls place nothing. Unlock, fog, snow and camera
 * calls have no effect. Callers can run their usual steps but must check for null wherever a
 * single piece or cell is expected.
 */
namespace CorvaneGame;

public partial class UIMap : Component
{
    public List<UIPiece> GetAllBoostWR5Pieces() => [];

    public void ResetPieceAndCamera(UIPiece? piece) { }

    public void CloseOperation() { }

    /// <summary>
    /// MIN and MAX are both the zero vector, so the map's bounds enclose no area.
    /// </summary>
    public static Vector2 MIN => default;

    public static Vector2 MAX => default;

    /// <summary>
    /// Empty accessors: handlers are accepted and dropped, so subscribing keeps nothing alive and
    /// nothing is ever raised.
    /// </summary>
    public event Action? Leaving
    {
        add { }
        remove { }
    }

    public Curve animCurve => Ease.Linear;

    /// <summary>
    /// Says the map is not full although GetEmptyGrassCount gives 0, so the two answers are
    /// independent.
    /// </summary>
    public bool GrassIsFull() => false;

    public int GetEmptyGrassCount() => 0;

    /// <summary>
    /// Gives -1 for not found, which must not be used as a list index.
    /// </summary>
    public int GetGrassIndexByPiece(UIPiece piece) => -1;

    public UIGrass? GetGrassByPiece(UIPiece piece) => null;

    public UIGrass? GetGrassByTile(MapTile? tile) => null;

    /// <summary>
    /// Null for any position, unlike LandBase.GetTileDataWithMinDis, which returns the tile it was
    /// given.
    /// </summary>
    public UIGrass? GetGrassWithMinDis(Vector2 pos) => null;

    public List<UIGrass> FindAllEmptyGrass() => [];

    /// <summary>
    /// Returns no cells, even when start itself is empty, so placement loops end without choosing
    /// one.
    /// </summary>
    public List<UIGrass> FindEmptyGrass(UIGrass start, string obid) => [];

    public List<UIGrass> FourCellsAt(UIGrass anchor) => [];

    public UIPiece? GetObstacleSpecialPieces() => null;

    public UIPiece? GetPieceByObjectIndex(int objectIndex) => null;

    public UIPiece? GetSpecifyMineByObid(string obid) => null;

    public List<UIPiece> GetAllPiecesByDataType(Define.PieceType type) => [];

    public List<UIPiece> GetAllPiecesByObid(string obid) => [];

    public void ClearSeasonFog(string areaId, bool isAnimated) { }

    public void SetSnow(Area island, bool isSnowy) { }

    public List<UIPiece> GetAllActivitySpecialPieces() => [];

    public List<UIPiece> GetAllExistCastlePieces() => [];

    public List<UIPiece> GetAllObstaclePieces() => [];

    public List<UIPiece> GetAllPieces() => [];

    /// <summary>
    /// Changes no tiles, and neither do the clear and unlock calls below it, so their order does
    /// not matter.
    /// </summary>
    public void ClearFog(string areaId) { }

    public void ClearInvalidTile(string areaId) { }

    public void UnlockArea(string areaId) { }

    public void UnlockSeasonArea(string areaId) { }

    /// <summary>
    /// Returns null, like the other Create...ToMap methods below, whatever the data, tile or start
    /// cell. A caller that goes on to use the new piece needs a null check.
    /// </summary>
    public UIPiece? CreateBoostCRToMap(MergeObject data, MapTile tile, UIGrass? start) => null;

    public UIPiece? CreateBoostWRToMap(MergeObject data, MapTile tile, UIGrass? start) => null;

    public UIPiece? CreateBuildingToMap(MergeObject data, MapTile tile, UIGrass? start) => null;

    public UIPiece? CreateCastleToMap(MergeObject data, MapTile tile, UIGrass? start) => null;

    public UIPiece? CreateCharacterToMap(MergeObject data, MapTile tile, UIGrass? start) => null;

    public UIPiece? CreateChestToMap(MergeObject data, MapTile tile, UIGrass? start) => null;

    public UIPiece? CreateCurrencyToMap(MergeObject data, MapTile tile, UIGrass? start) => null;

    public UIPiece? CreateDecorationToMap(MergeObject data, MapTile tile, UIGrass? start) => null;

    public UIPiece? CreateFoodToMap(MergeObject data, MapTile tile, UIGrass? start) => null;

    public UIPiece? CreateMineToMap(MergeObject data, MapTile tile, UIGrass? start) => null;

    public UIPiece? CreateObstacleToMap(MergeObject data, MapTile tile, UIGrass? start) => null;

    public UIPiece? CreatePlantToMap(MergeObject data, MapTile tile, UIGrass? start) => null;

    public UIPiece? CreateResToMap(MergeObject data, MapTile tile, UIGrass? start) => null;

    public UIPiece? CreateSKPackToMap(MergeObject data, MapTile tile, UIGrass? start) => null;

    public UIPiece? CreateSNToMap(MergeObject data, MapTile tile, UIGrass? start) => null;

    public UIPiece? CreateSpecialToMap(MergeObject data, MapTile tile, UIGrass? start) => null;

    /// <summary>
    /// Moves no camera and selects nothing; the other GoTo methods behave the same way for their
    /// own kinds.
    /// </summary>
    public void GoToBoostCR(MergeObject data) { }

    public void GoToBoostWR(MergeObject data) { }

    public void GoToBuilding(MergeObject data) { }

    public void GoToCastle(MergeObject data) { }

    public void GoToCharacter(MergeObject data) { }

    public void GoToChest(MergeObject data) { }

    public void GoToCurrency(MergeObject data) { }

    public void GoToDecoration(MergeObject data) { }

    public void GoToFood(MergeObject data) { }

    public void GoToMine(MergeObject data) { }

    public void GoToObstacle(MergeObject data) { }

    public void GoToPlant(MergeObject data) { }

    public void GoToRes(MergeObject data) { }

    public void GoToSK(MergeObject data) { }

    public void GoToCollectIngredIent() { }

    public void GoToMana() { }

    public void GoToMatch() { }

    public void GoToSun() { }
}
