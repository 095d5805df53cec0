namespace Bramblewood;

/// <summary>The saved form of the collection book: a list of what has been collected for each kind of piece.</summary>
public sealed class DataCollectionSave
{
    public List<Collection> character = [];
    public List<Collection> decoration = [];
    public List<Collection> building = [];
    public List<Collection> castle = [];
    public List<Collection> plant = [];
    public List<Collection> obstacle = [];
    public List<Collection> res = [];
    public List<Collection> chest = [];
    public List<Collection> currency = [];
    public List<Collection> special = [];
    public List<Collection> boostcr = [];
    public List<Collection> boostwr = [];
    public List<Collection> landevent = [];
    public List<Collection> sk = [];
    public List<Collection> sn = [];
    public List<Collection> sp = [];
}
