namespace Bramblewood.Dev;

/// <summary>
/// A claim in an event's panel, set up so that a start at home can reach it by a few clicks, and what its save must show once a
/// kill has cut it short and a start has followed: the claim whole, or not made at all.
/// </summary>
public interface IClaimScene
{
    string Name { get; }

    /// <summary>How long after its last click the claim's work may still run, within which the kill falls.</summary>
    double ClaimSeconds => 2;

    /// <summary>Sets the save up, at home, with the claim in reach. The game is left as a start finds it, or restarted later.</summary>
    void Prepare(Playthrough game);

    /// <summary>
    /// Each point of the screen that a player clicks in turn to reach the claim and make it, the claim last, such as a control's or a
    /// piece's; asked once the one before has been clicked.
    /// </summary>
    IEnumerable<Func<Vector2>> Clicks(Playthrough game);

    /// <summary>How far the claim went by the save's entries; null with a fault where it went only part of the way.</summary>
    (string? Story, string? Fault) Check(Dictionary<string, string> entries, string dataFolder);
}
