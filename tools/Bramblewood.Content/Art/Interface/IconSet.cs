/*
 * Turns a table of names and drawing functions into sprite recipes for icons. Sprites gives each
 * name in the table its own recipe, then adds chests in four hues through InHues and jigsaw pieces
 * in the colours of the wardrobe's outfits. The table holds functions and not finished strings, so
 * a drawing from Icons is made only when its function is called. Variants are composed in the
 * entries themselves, by passing a paint, piling copies with Heap, placing parts with At or
 * crossing out with StruckOut.
 */
using static Bramblewood.Content.Art.Enamel;
using static Bramblewood.Content.Art.Hues;
using static Bramblewood.Content.Art.Icons;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>The names that icons go by. Any of them can stand in a text as a sprite tag.</summary>
public sealed class IconSet : IArtFamily
{
    /// <summary>
    /// Recolours the energy bolt for img_energy_event, which goes through BoltOf and so keeps the
    /// same outline as the plain Bolt.
    /// </summary>
    private static readonly Paint Lagoon = new(0xC8FFF4, 0x3FE0D0, 0x1FA3B8, 0x135F7C);

    /// <summary>A drawing with several names lists them with spaces between.</summary>
    private static readonly (string Names, Func<string> Draw)[] All =
    [
        ("img_coin", () => Coin),
        ("img_diamond", () => Crystal),
        ("img_potion img_mana", () => Potion),
        ("img_energy img_puzzle_energy img_puzzle_reward_energy", () => Bolt),
        ("img_energy_event", () => BoltOf(Lagoon)),
        ("img_level_star", () => Star),
        ("img_worker", () => Hammer),
        ("img_crown_2", () => Crown),
        ("icon_season2", () => Acorn),
        ("icon_coins", () => At(0, 0, Heap(Coin), .92)),
        ("icon_crystals", () => Heap(Crystal)),
        ("icon_potions", () => Heap(Potion)),
        ("icon_Energy1", () => Bolt),
        ("icon_Energy2", () => At(-20, 6, Bolt, .75, -12) + At(14, 0, Bolt, .95, 6)),
        ("icon_Energy3", () => At(0, 0, Heap(Bolt), .92)),
        ("icon_piece_super", () => Jigsaw(Gold) + Ornaments.Sparkle(2, -4, 20)),
        ("icon_piece_point", () => SewingButton),
        ("icon_puzzle", () => Jigsaw(Blue)),
        ("icon_shop", () => Shop),
        ("icon_orders img_order", () => Pot),
        ("icon_book", () => Book),
        ("icon_tasks", () => Scroll),
        ("icon_shovel", () => Shovel),
        ("icon_axe", () => Axe),
        ("icon_task_mine", () => Pickaxe),
        ("icon_settings", () => Gear),
        ("icon_clock icon_time", () => Clock),
        ("img_teapot_time", () => Teapot),
        ("icon_calendar", () => Calendar),
        ("icon_tick icon_hook", () => Tick),
        ("icon_cross", () => Cross),
        ("icon_lock", () => Padlock),
        ("icon_key", () => Key),
        ("icon_chest icon_task_chest", () => Chest(Wood)),
        ("img_vault_hunter_small", () => Chest(Berry)),
        ("icon_gift", () => Gift(Red)),
        ("icon_allcollection_unlocked", () => Gift(Violet)),
        ("icon_trophy", () => Trophy),
        ("icon_weeklytask", () => Medal),
        ("icon_heart", () => Heart),
        ("icon_lantern", () => Lantern),
        ("icon_home icon_task_build", () => House),
        ("icon_castle img_architecture", () => Castle),
        ("icon_map", () => TreasureMap),
        ("icon_merge img_MergeEvent", () => Merge),
        ("icon_merge_five", () => MergeFive),
        ("icon_toadstool", () => Toadstool),
        ("icon_logs", () => Logs),
        ("icon_hedgehog", () => Hedgehog),
        ("icon_clothes", () => Dress),
        ("icon_arrow_green", () => Arrow(Green)),
        ("icon_arrow_purple", () => Arrow(Violet)),
        ("icon_arrow_up", () => Arrow(Green, -90)),
        ("img_arrow_yellow", () => Arrow(Gold, 90)),
        ("icon_video", () => Video),
        ("icon_music icon_music_on", () => Music),
        ("icon_music_off", () => StruckOut(Music)),
        ("icon_sound icon_voice_on", () => Speaker),
        ("icon_voice_off", () => StruckOut(Speaker)),
        ("icon_bell", () => Bell),
        ("icon_globe", () => Globe),
        ("icon_mail", () => Letter),
        ("icon_search", () => Magnifier),
        ("icon_refresh", () => Refresh),
        ("icon_question", () => Question),
        ("icon_shield", () => Shield),
        ("icon_account", () => Portrait),
        ("icon_cloud img_cloud_data", () => Cloud),
        ("icon_fog", () => Fog),
        ("img_phone_data", () => Computer),
    ];

    /// <summary>
    /// Names are split at single spaces, so "img_potion img_mana" gives two recipes that share one
    /// drawing function, and a doubled space would give a recipe with an empty name. The hued
    /// chests come out as icon_chest_red and so on; a hue that is missing from the table in Hues
    /// throws when the list is built. Outfit names are lowered without regard to culture, so the
    /// sprite names are the same on every machine.
    /// </summary>
    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            .. All.SelectMany(icon => icon.Names.Split(' ').Select(name => Icon(name, icon.Draw))),
            .. InHues("icon_chest", "red green blue violet", (name, planks) => Icon(name, () => Chest(planks))),
            .. Wardrobe.PieceColours.Select(piece =>
                Icon($"icon_piece_{piece.Outfit.ToLowerInvariant()}", () => Jigsaw(piece.Cloth) + Ornaments.Sparkle(22, -26, 14))
            ),
        ];

    /// <summary>
    /// The slash is drawn twice along the same diagonal, after the icon so that it lies on top. The
    /// dark red line is 20 wide and the white one 11, which leaves a red rim of 4.5 on either side;
    /// swapping the two would hide the white.
    /// </summary>
    private static string StruckOut(string icon) =>
        icon + Stroke("M-40-40L40 40", Red.Line, 20) + Stroke("M-40-40L40 40", White, 11);
}
