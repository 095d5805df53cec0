using MemoryPack;

namespace Bramblewood;

/// <summary>The fog over one area. The order of the fields is the layout of the byte files: add new ones at the end.</summary>
[MemoryPackable]
public sealed partial class AreaState
{
    public const int Cleared = 0;
    public const int Unlocked = 1;

    public string areaId = "";
    public int fogStatus;
}
