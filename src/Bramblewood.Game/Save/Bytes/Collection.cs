using MemoryPack;

namespace Bramblewood;

/// <summary>One entry of a collection album. The order of the fields is the layout of the byte files: add new ones at the end.</summary>
[MemoryPackable]
public sealed partial class Collection
{
    public string obid = "";

    /// <summary>The piece type's id of an event-island piece; 0 on the home island.</summary>
    public int id;
    public bool isRewarded;
}
