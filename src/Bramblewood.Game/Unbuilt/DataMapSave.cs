/*
 * Keeps a map's saved pieces under int keys, in the order they were added.
 */
namespace Bramblewood;

public partial class DataMapSave
{
    /// <summary>
    /// Because the keys are ints, note that the indexer takes a key, not a position.
    /// </summary>
    public OrderedDictionary<int, PieceSaveData> pieces = [];
}
