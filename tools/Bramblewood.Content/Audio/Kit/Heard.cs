namespace Bramblewood.Content.Audio;

/// <summary>
/// How loud a sound is among the others, in LUFS (see <see cref="Loudness"/>): the more often it is heard, the softer. The theme
/// is as loud as the lightest touch, whose sharpness carries it over, and well below the rest, so that nothing is buried.
/// </summary>
public static class Heard
{
    /// <summary>A tap, a click, a piece set down, a coin landing: many times a minute, and often in showers.</summary>
    public const double Touch = -27;

    /// <summary>Picking something up, a tip, a small step forward.</summary>
    public const double Reward = -21;

    /// <summary>A merge, an arrival, a new task: where the eye already is.</summary>
    public const double Event = -17;

    /// <summary>A new level, a finished quest, a chest or a land opened: the grandest moments, and the rarest.</summary>
    public const double Celebration = -14;

    /// <summary>Music and ambience, over the whole of their loop.</summary>
    public const double Background = -26;
}
