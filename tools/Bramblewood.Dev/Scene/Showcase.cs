namespace Bramblewood.Dev;

/// <summary>A place where a click should land, and the control that should answer it.</summary>
public readonly record struct ClickTarget(string Answer, Vector2 ScreenPoint);

/// <summary>
/// One scene that holds what the engine draws and hit-tests, at a moment that stands still: a meadow on an island of the ground's
/// tiles in its sea, with its surf and ripples, under a world camera, with pieces sorted out of tree order, greyed pieces, a fading outlined label, a figure of the cast, sparkles and a bobbing coin; over it the kit's window, a
/// letter in rich text, a shaded plate with a hole in the shade, and two buttons of which the covered one is lifted.
/// </summary>
public sealed class Showcase
{
    /// <summary>
    /// The moment at which the scene stands still: the window has opened, the coin is on its way up, the figure is mid-wave and
    /// the sparkles are streaming.
    /// </summary>
    public const float StillAtSeconds = 2.4f;

    private const float NearShare = 0.25f;
    private const float FarShare = 0.75f;
    private const float BobHeight = 44;
    private const float BobSeconds = 1.1f;

    private const string Meadow = """
        <Node name="Meadow" pos="0 0" size="0">
          <Image sprite="cover_grass_1" type="pivoted" pos="-600 -250" />
          <Image sprite="cover_grass_3" type="pivoted" pos="-10 -300" />
          <Image sprite="OB_Grass_1" type="pivoted" pos="-440 40" />
          <!-- The mushroom house comes first but stands in front of the cottage by its sorting; the fountain comes last and
               stands behind everything. -->
          <Image name="Mushrooms" sprite="C6" type="pivoted" pos="-310 -170" sorting="Default 1" />
          <Image name="Cottage" sprite="A5" type="pivoted" pos="-400 -90" />
          <Image name="Planks" sprite="A3" type="pivoted" pos="-170 -120" />
          <Include template="UIeffect_ListChristmasPackItem" pos="-260 -40" />
          <Skeleton name="Bunty" data="Char_NPC_B" startAnimation="state1" pos="-40 -270" size="0" />
          <Image name="Coin" sprite="Soft1" type="pivoted" pos="-540 -200" />
          <Image name="Fountain" sprite="B3" type="pivoted" pos="-220 -30" sorting="Default -1" />
          <!-- Pieces under the fog, greyed, the second fainter and tinted: graded alike but for the tint, so one run each. -->
          <Image name="FoggedPlanks" sprite="A3" type="pivoted" pos="170 -170" material="grey" />
          <Image name="FoggedShed" sprite="A3" type="pivoted" pos="240 -140" material="grey" color="#FFFFFFA8" />
          <Image name="FoggedCottage" sprite="A5" type="pivoted" pos="330 -180" material="grey" color="#F0D8C0" />
          <!-- A bubble's outlined label halfway through fading out, as under the HUD: its outline and letters fade as one. -->
          <Node name="FadingOffer" pos="-560 -20" size="0" alpha="0.5">
            <Text value="Build" style="green" fontSize="38" wrap="false" size="200 60" />
          </Node>
        </Node>
        """;

    private const string Overlay = """
        <Node name="Showcase" anchor="fill">
          <Node name="KitCorner" anchor="top-right" pivot="top-right" size="1920 1080" scale="0.56" />
          <Plate name="Letter" anchor="top-left" pivot="top-left" pos="40 -40" size="820 260">
            <Text name="Rich" style="body" anchor="fill" inset="36 28" />
          </Plate>
          <Plate name="Shaded" anchor="bottom-right" pivot="bottom-right" pos="-60 60" size="760 280">
            <Include template="UIeffects_UIbtncomplete" pos="-180 0" />
            <Button name="InHole" style="green" text="Come in" anchor="center" pos="-180 0" />
            <Button name="Veiled" style="blue" text="Shaded" anchor="center" pos="180 0" />
            <Mask name="Shade" anchor="fill">
              <Image name="Veil" color="#191642B0" with="Button" feedback="false" anchor="fill" />
              <Hole pos="-180 0" size="360 150" cornerRadius="64" softness="18" />
            </Mask>
          </Plate>
          <Node name="Overlap" anchor="bottom-left" pivot="bottom-left" pos="80 80" size="520 140">
            <Button name="Lifted" style="gold" text="Lifted" anchor="left" pivot="left" pos="0 0" sorting="UI2 4001" />
            <Button name="Covered" style="red" text="Covered" anchor="left" pivot="left" pos="190 30" />
          </Node>
        </Node>
        """;

    // Every tag: a colour by number and by name, a size, a sprite with and without quotes, a font by alias with a material,
    // and a closer that repeats its colour.
    private const string Letter =
        "Bunty's <color=#2E8B57>garden</color> wants <color=red>three</color> <size=54>big</size> <sprite name=img_coin> "
        + "and <sprite name=\"img_energy\">, then <font=\"OleoScript-Bold SDF\" material=\"OleoScript-Bold_BTN\">well done!</font> "
        + "<color=#f54962>Spent</color=#f54962> and back to ink.";

    private readonly Node overlay;

    private Showcase(Node overlay) => this.overlay = overlay;

    /// <summary>Every click that a control of the scene answers, by the control's name.</summary>
    public event Action<string>? Answered;

    /// <summary>Puts the scene in place of the board and the HUD of a game that is past its tutorial.</summary>
    public static Showcase Build(Playthrough game)
    {
        game.Attend();
        foreach (var root in Scenes.Roots.Where(root => !root.SurvivesSceneLoads))
            root.SetActive(false);
        foreach (var layer in Enum.GetValues<CoreUILayer>().Where(layer => layer != CoreUILayer.Guide))
            UIBase.GetLayer(layer).SetActive(false);

        new Node("MeadowCamera").Add(new Camera { Background = Color.Parse("#9BCF6E") });
        var meadow = Template.Parse("Meadow", Meadow).Instantiate();
        TerrainView.Create(meadow, Island());
        var coin = meadow.Get("Coin");
        coin.LocalMoveYTo(coin.LocalPosition.Y + BobHeight, BobSeconds).Eased(Ease.InOutSine).Yoyo();

        var overlay = Template.Parse("Showcase", Overlay).Instantiate(UIBase.GetLayer(CoreUILayer.Guide));
        overlay.Get<Text>("Letter/Rich").Value = Letter;
        var kit = KitExhibits.OpenSampler(overlay.Get("KitCorner"));
        kit.Node.Get("Mask").SetActive(false);

        var showcase = new Showcase(overlay);
        showcase.ListenToEveryControl();
        return showcase;
    }

    /// <summary>
    /// The ground's cells under the meadow, a diamond of grass in the board's coordinates with a beach of sand at one end and a
    /// patch of clay, whose shore, surf and sea fill the rest of the view.
    /// </summary>
    private static Dictionary<(int X, int Y), Define.GrassType> Island()
    {
        Dictionary<(int X, int Y), Define.GrassType> cells = [];
        for (var x = 12; x <= 29; x++)
        for (var y = 12; y <= 29; y++)
        {
            var (along, across) = (x + y, x - y);
            if (along is < 36 or > 47 || across is < -8 or > 6)
                continue;
            cells[(x, y)] =
                across > 3 ? Define.GrassType.SAND
                : along > 44 && across < -4 ? Define.GrassType.CLAY
                : Define.GrassType.GRASS;
        }
        return cells;
    }

    /// <summary>Where the clicks go, for the screen as it is now: each reaches one control, or the shade that covers one.</summary>
    public IReadOnlyList<ClickTarget> Targets() =>
        [
            new("Cancel", Middle("Cancel")),
            new("Tick", Middle("Tick")),
            new("Knob", AlongSlider()),
            new("InHole", Middle("InHole")),
            new("Veil", Middle("Veiled")),
            new("Lifted", Overlap("Lifted", "Covered")),
        ];

    private Node Control(string name) =>
        overlay.FindNearest(name, includeInactive: false) ?? throw new InvalidOperationException($"The scene has no '{name}'.");

    private Rect OnScreen(string name) =>
        Sight.OnScreen(Control(name)) ?? throw new InvalidOperationException($"No camera shows '{name}'.");

    private Vector2 Middle(string name) => OnScreen(name).Center;

    private Vector2 Overlap(string front, string back)
    {
        var (one, other) = (OnScreen(front), OnScreen(back));
        return (Vector2.Max(one.Min, other.Min) + Vector2.Min(one.Max, other.Max)) / 2;
    }

    /// <summary>A point on the slider's track well away from its value, so that a click there changes it.</summary>
    private Vector2 AlongSlider()
    {
        var slider = Control("Knob").Get<Slider>();
        var track = slider.Handle?.Parent ?? slider.Node;
        var camera = Camera.Of(track) ?? throw new InvalidOperationException("No camera shows the slider.");
        var share = slider.Share > 0.5f ? NearShare : FarShare;
        var local = new Vector2(float.Lerp(track.Rect.Min.X, track.Rect.Max.X, share), track.Rect.Center.Y);
        return camera.WorldToScreen(track.ToWorld(local));
    }

    private void ListenToEveryControl()
    {
        foreach (var button in overlay.AllBelow<Button>())
            button.Clicked += () => Answered?.Invoke(button.Node.Name);
        foreach (var toggle in overlay.AllBelow<Toggle>())
            toggle.Changed += _ => Answered?.Invoke(toggle.Node.Name);
        foreach (var slider in overlay.AllBelow<Slider>())
            slider.Changed += _ => Answered?.Invoke(slider.Node.Name);
    }
}
