using System.Text.RegularExpressions;
using Bramblewood.Content.Audio;

namespace Bramblewood.Dev;

/// <summary>
/// No sound is silent, clips, or clicks at its ends or its loop point; each is as loud as the others of its kind; a theme lasts a
/// minute before it comes round again; and every sound that is played by name exists.
/// </summary>
public sealed partial class SoundCheck : ICheck
{
    private const float LeastPeak = 0.05f;
    private const float MostPeak = 0.99f;
    private const float MostAtAnEnd = 0.005f;
    private const int SeamFrames = 64;

    // How far a sound may stray from the steps of loudness that the synthesiser brings its recipes to.
    private const double Leeway = 2;
    private const float ShortestTheme = 60;

    public IEnumerable<string> Run(Playthrough game)
    {
        var music = ResourceManager
            .LoadTable<List<ActivityModel>>("item_tbactivity")
            .Select(land => land.Bgm)
            .Where(name => name != "")
            .ToList();
        var played = Repository
            .Files("src", "*.cs")
            .SelectMany(file => PlayCall().Matches(File.ReadAllText(file)))
            .Select(call => call.Groups[1].Value)
            .ToList();
        var missing = played
            .Concat(music)
            .Where(name => !Assets.Exists(name, AssetKind.Sound))
            .Select(name => $"The sound '{name}' is missing.");

        // Without these the rest would find nothing wrong, whatever the package held.
        string[] unheard =
        [
            .. played.Count > 0 ? [] : new[] { "No code plays a sound by name." },
            .. music.Count > 0 ? [] : new[] { "No island has a theme." },
            .. Assets.Names(AssetKind.Sound).Any() ? [] : new[] { "The package holds no sound." },
        ];
        return unheard
            .Concat(missing)
            .Concat(
                from name in Assets.Names(AssetKind.Sound)
                let fault = FaultOf(Assets.Load<Sound>(name), loops: music.Contains(name) || IsLoop(name))
                where fault is not null
                select $"The sound '{name}' {fault}."
            )
            .Concat(
                from name in Assets.Names(AssetKind.Sound)
                let sound = Assets.Load<Sound>(name)
                let fault = LevelFaultOf(sound, loops: music.Contains(name) || IsLoop(name))
                where fault is not null
                select $"The sound '{name}' {fault}."
            )
            .Concat(
                from name in music.Distinct()
                where Assets.Exists(name, AssetKind.Sound) && Assets.Load<Sound>(name).Duration < ShortestTheme
                select $"The theme '{name}' comes round again within a minute."
            );
    }

    /// <summary>
    /// What is wrong with how loud a sound is among the others: an effect softer than the lightest touch is lost under the theme,
    /// one louder than a celebration drowns it; music and ambience keep to the level of the theme. Null when nothing is.
    /// </summary>
    public static string? LevelFaultOf(Sound sound, bool loops)
    {
        var stereo = sound.ReadStereo();
        var (loudness, softest, loudest) = loops
            ? (Loudness.Overall(stereo, sound.SampleRate), Heard.Background - Leeway, Heard.Background + Leeway)
            : (Loudness.Loudest(stereo, sound.SampleRate), Heard.Touch - Leeway, Heard.Celebration + Leeway);
        return loudness < softest ? $"is too soft at {loudness:0.0} LUFS; the softest of its kind is {softest}"
            : loudness > loudest ? $"is too loud at {loudness:0.0} LUFS; the loudest of its kind is {loudest}"
            : null;
    }

    /// <summary>What is wrong with a sound, as the end of a sentence; null when nothing is.</summary>
    public static string? FaultOf(Sound sound, bool loops)
    {
        var stereo = sound.ReadStereo();
        Vector2 At(int frame) => new(stereo[2 * frame], stereo[2 * frame + 1]);
        var peak = Enumerable.Range(0, sound.FrameCount).Select(frame => Louder(At(frame))).DefaultIfEmpty().Max();
        var last = sound.FrameCount - 1;
        return peak < LeastPeak || last < 2 * SeamFrames ? "is silent"
            : peak > MostPeak ? "clips"
            : loops ? (Louder(At(last) - At(0)) > MostAtAnEnd + LargestStepNearSeam(At, last) ? "clicks at its loop point" : null)
            : Louder(At(0)) > MostAtAnEnd ? "clicks at its start"
            : Louder(At(last)) > MostAtAnEnd ? "clicks at its end"
            : null;
    }

    /// <summary>Whether a sound is meant to repeat, as its name tells.</summary>
    public static bool IsLoop(string name) => LoopName().IsMatch(name);

    private static float Louder(Vector2 frame) => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));

    private static float LargestStepNearSeam(Func<int, Vector2> at, int last) =>
        Enumerable
            .Range(1, SeamFrames)
            .Concat(Enumerable.Range(last + 1 - SeamFrames, SeamFrames))
            .Max(frame => Louder(at(frame) - at(frame - 1)));

    [GeneratedRegex("""Play(?:Sound|Music|3DSound)\(\s*"([^"]+)"[,)]""")]
    private static partial Regex PlayCall();

    [GeneratedRegex("bgm|loop|burning", RegexOptions.IgnoreCase)]
    private static partial Regex LoopName();
}
