using System.Text.RegularExpressions;

namespace Bramblewood.Dev;

/// <summary>
/// Every template, sprite, table, clip, child and text key that the code spells out exists. Names that are put together at run
/// time are beyond it: those fail the test or the gallery that reaches them.
/// </summary>
public sealed partial class NamedAssetCheck : ICheck
{
    /// <summary>Named by code that only the wardrobe and the event islands will reach; they bring these with them.</summary>
    private static readonly string[] AwaitingTheirFeature = ["Effect", "Pressed", "Content/BlackMask"];

    public IEnumerable<string> Run(Playthrough game)
    {
        var sources = Repository.Files("src/Bramblewood.Game", "*.cs").Select(file => (file, File.ReadAllText(file)));
        return Faults([.. sources]);
    }

    public static IEnumerable<string> Faults(IReadOnlyList<(string File, string Code)> sources) =>
        from rule in Rules(sources.Select(source => source.Code))
        from source in sources
        from use in rule.Use.Matches(source.Code)
        let name = use.Groups["name"].Value
        where !rule.Exists(name) && !AwaitingTheirFeature.Contains(name)
        let line = source.Code.AsSpan(0, use.Index).Count('\n') + 1
        select $"{Path.GetFileName(source.File)}:{line}: there is no {rule.Kind} '{name}'.";

    private static Rule[] Rules(IEnumerable<string> code)
    {
        var markup = Assets.Names(AssetKind.Markup).Select(name => Assets.ReadText(name, AssetKind.Markup));
        var declared = markup.Concat(code).SelectMany(text => Declaration().Matches(text)).Select(WithoutNumber).ToHashSet();
        var sprites = Assets.Names(AssetKind.Sprite).ToList();
        var clips = ClipSet.Names.SelectMany(name => Assets.Load<ClipSet>(name).Clips).Select(clip => clip.Name).ToHashSet();
        return
        [
            new("template", TemplateUse(), name => Assets.Exists(name, AssetKind.Markup)),
            new("sprite", SpriteUse(), name => Assets.Exists(name, AssetKind.Sprite)),
            new("sprite", SpriteStem(), stem => sprites.Any(name => name.StartsWith(stem, StringComparison.Ordinal))),
            new("table", TableUse(), ResourceManager.HasTable),
            new("text", TextUse(), Localization.Has),
            new("clip", ClipUse(), clips.Contains),
            new("child", ChildUse(), path => path.Split('/').All(step => declared.Contains(Number().Replace(step, "")))),
        ];

        static string WithoutNumber(Match declaration) => Number().Replace(declaration.Groups["name"].Value, "");
    }

    [GeneratedRegex(
        """\b(?:CreateUI|Instantiate|Spawn|Place|CreatePool|Play(?:Loop)?Effect)(?:<\w+>)?\(\s*"(?<name>[^"]+)"\s*[,)]"""
    )]
    private static partial Regex TemplateUse();

    [GeneratedRegex("""\b(?:GetSprite|LoadUISprite|Load(?:OrReport)?<Sprite>)\(\s*"(?<name>[^"]+)"\s*[,)]""")]
    private static partial Regex SpriteUse();

    /// <summary>A sprite's name anywhere else, where a suffix may yet be added to it.</summary>
    [GeneratedRegex("""(?<=")(?<name>(?:img|icon|fx)_(?!url)\w+)""")]
    private static partial Regex SpriteStem();

    [GeneratedRegex("""\bLoad(?:Variant)?Table<[^(]+>\(\s*"(?<name>[^"]+)"\s*\)""")]
    private static partial Regex TableUse();

    [GeneratedRegex(
        """(?:\b(?:Translate|GetTranslation|Localization\.(?:Get|Format))\(|\.Key =)\s*"(?<name>[^"]+)"\s*[,);]|"(?<name>(?:bubble|common|guide|hud|tips|window)(?:\.\w+)+)(?<!_)"\s*[,);:]"""
    )]
    private static partial Regex TextUse();

    [GeneratedRegex("""\.Play\(\s*"(?<name>[^"]+)"\s*[,)]""")]
    private static partial Regex ClipUse();

    [GeneratedRegex(
        """\b(?:Child|FindChild|SetText|SetActive|(?<!(?:Localization|Styles)\.)Get)(?:<\w+>)?\(\s*"(?<name>[^"]+)"\s*[,)]"""
    )]
    private static partial Regex ChildUse();

    /// <summary>Where a node gets its name: in markup, or in code.</summary>
    [GeneratedRegex("""(?:\b(?:name|bind|label|title|contentBind)="(?:m_)?|new Node\(\$?"|\bName = \$?")(?<name>[^"]+)""")]
    private static partial Regex Declaration();

    /// <summary>Repeated nodes are declared once, with a place for their number.</summary>
    [GeneratedRegex(@"\{[^}]*\}|\d+")]
    private static partial Regex Number();

    private sealed record Rule(string Kind, Regex Use, Func<string, bool> Exists);
}
