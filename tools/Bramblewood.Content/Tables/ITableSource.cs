namespace Bramblewood.Content;

/// <summary>
/// Generates tables from a formula. Every implementation is found and run by the build, which joins tables of one name.
/// </summary>
public interface ITableSource
{
    IEnumerable<Table> Tables();
}

/// <summary>A table's name, without ".json", and any object that serialises to its JSON. Null members are left out.</summary>
public sealed record Table(string Name, object Rows);
