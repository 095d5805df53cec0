namespace Bramblewood.Content.Art;

/// <summary>The expressions that every face has.</summary>
public enum Mood
{
    Smile,
    Talk,
    Surprise,
    Blink,
}

/// <summary>Half-widths at the shoulder and belly, lengths of torso and legs, limb thickness and head scale.</summary>
public sealed record Build(double Shoulder, double Belly, double Torso, double Legs, double Limb = 15, double Head = 1);

/// <summary>Where the eyes and mouth sit, and how they look.</summary>
public sealed record Face(
    Colour Iris,
    double EyeY = -1,
    double EyeGap = 19,
    double EyeSize = 1,
    double MouthY = 23,
    double MouthWidth = 9,
    bool Lashes = false,
    bool BuckTeeth = false,
    Colour? Brow = null
);

/// <summary>Everything worn or held. Clothes are drawn from the neck, hats from the head's centre, props from the hand.</summary>
public sealed record Outfit(
    Colour Cloth,
    Colour Sleeves,
    Colour Trousers,
    Colour Boots,
    Action? Back = null,
    Action? Pattern = null,
    Action? Front = null,
    Action? Collar = null,
    Action? Hood = null,
    Action? Hat = null,
    Action? Prop = null,
    Action? OffHand = null
);

/// <summary>How a figure stands at rest: the tilt of its head, how high it lifts its prop, and whether a hand is on its hip.</summary>
public record struct Stance(double Tilt, double Lift = 0, bool HandOnHip = false);

/// <summary>A character. The tail is drawn from its root, all head layers from the head's centre.</summary>
public sealed record Figure(
    string Name,
    string Trade,
    Colour Fur,
    Build Build,
    Stance Stance,
    Face Face,
    Shape Skull,
    Outfit Outfit,
    Action? Tail = null,
    Action? Mane = null,
    Action? Ears = null,
    Action? Markings = null,
    Action? Features = null,
    Colour? Paws = null,
    bool Winged = false
);

/// <summary>An expression, and a clockwise angle in degrees for each named part that leaves its rest position.</summary>
public sealed record Pose(Mood Mood = Mood.Smile, Dictionary<string, double>? Angles = null);
