namespace Bramblewood;

public sealed partial class GameSettings
{
    /// <summary>The key that the content build enciphered the tables under.</summary>
    public string TableKey { get; set; } = "Qv7mTz2RkP9wLc4NbX6hYs8FdJ3gKa";

    /// <summary>Refuses a table with a column that its row class lacks. Off for players, whose tables may be newer than their game.</summary>
    public bool StrictTables { get; set; }
}
