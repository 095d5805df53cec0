/*
 * Describes a guide step; TileLight starts as an empty list, while ShowModule may be null.
 */
namespace Bramblewood;

public partial class GuideStepObject
{
    public int Id;

    public Vector2 HandStartPos;

    public Vector2 HandEndPos;

    public bool isLockMap;

    public List<Vector2> TileLight = [];

    public List<string>? ShowModule;
}
