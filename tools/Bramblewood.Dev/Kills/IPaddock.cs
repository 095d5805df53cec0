namespace Bramblewood.Dev;

/// <summary>Where the kills move pieces: a few that never merge, the cells that they move between, and the way there from a start.</summary>
public interface IPaddock
{
    /// <summary>The pieces' numbers in the saved board.</summary>
    IReadOnlyList<int> Pieces { get; }

    IReadOnlyList<Paddock.Spot> Spots { get; }

    /// <summary>Seconds after a move by which the save must hold it, a frame's end and the disk's slack included.</summary>
    double RestSeconds { get; }

    /// <summary>How long the way from a start to the moves takes, within which some kills fall; none for the home island.</summary>
    double TripSeconds { get; }

    /// <summary>Where each piece stands in the saved board, by its number; null for a save that cannot be read.</summary>
    Dictionary<int, int>? Read(string dataFolder, bool isGameRunning);

    /// <summary>The cells among the spots where something else stands now, such as a piece that the island let fall there.</summary>
    IReadOnlySet<int> Held(string dataFolder);

    /// <summary>Takes a game that has just shown its window to where the moves are made, as a player would.</summary>
    /// <param name="isKillDue">Asked between steps: whether to stop there, to be killed on the way.</param>
    /// <returns>Null once it is there or a kill is due, else what kept it away.</returns>
    string? Reach(RealGame game, Func<bool> isKillDue);

    /// <summary>Hears that the save has shown a move made where the moves are made, so the game is there now.</summary>
    void Moved(RealGame game);

    /// <summary>What else the save must keep across a kill, checked against the last kill's; null when all is well.</summary>
    string? Audit(string dataFolder);
}
