/*
 * Checks how things look without playing a game: which sprite an obstacle gets, which grey wins on
 * a tile, whether tiles reach the screen from the atlas, and whether the tuning assets load. Each
 * test runs inside a BareRun, which is disposed after it.
 */
using SkiaSharp;

namespace Bramblewood.Tests;

public sealed class LookTests : IDisposable
{
    private readonly BareRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Several levels share a picture, and the number in its name is not the level: D at level 9
    /// shows OB_D4. The family TT borrows its picture from A.
    /// </summary>
    [Theory]
    [InlineData(Define.BuildingType.B, 1, "OB_B2"), InlineData(Define.BuildingType.B, 7, "OB_B3")]
    [InlineData(Define.BuildingType.D, 3, "OB_D1"), InlineData(Define.BuildingType.D, 5, "OB_D2")]
    [InlineData(Define.BuildingType.D, 9, "OB_D4"), InlineData(Define.BuildingType.TT, 6, "OB_A6")]
    public void Obstacles_share_four_sprites_a_family(Define.BuildingType family, int level, string sprite) =>
        Assert.Equal(sprite, SpritesManager.GetObstacleSprite(family, level));

    [Fact]
    public void A_greyed_castle_ignores_the_other_greys_until_it_is_let_go()
    {
        var image = new Node().Add<Image>();
        // The tuple assigns from left to right, so the castle's grey is already on when the other
        // two arrive, and Gray reads false although it was just set. Below, the castle's grey is
        // let go first, so Gray takes effect.
        var look = image.Node.Add<UITileEffect>();
        (look.GrayCastle, look.Gray, look.HSV) = (true, true, true);
        Assert.Equal((Materials.GrayBuilding, UITileEffect.UIDISABLECOLOR, false), (image.Material, image.Color, look.Gray));

        (look.GrayCastle, look.Gray) = (false, true);
        Assert.Equal((Materials.UIGray, Color.White), (image.Material, image.Color));
    }

    [Fact]
    public void Tiles_draw_from_the_atlas_until_it_is_full_and_then_from_their_own_sprites()
    {
        const int Side = 20;
        // Screen and camera make one unit one pixel: the view is 100 by 20, and the tiles stand at
        // -40 to 40, with their centres on pixels 10, 30, 50, 70 and 90.
        Screen.Size = new Vector2(5 * Side, Side);
        new Node().Add(new Camera { Size = Side / 2 });
        DynamicAtlasManager.Instance.Init(2 * Side);
        SKColor[] colors = [SKColors.Red, SKColors.Green, SKColors.Blue, SKColors.Yellow, SKColors.White];
        // ToList builds the tiles once, here; left lazy, the query would create new ones each time
        // it was read.
        var tiles = colors.Select(Tile).ToList();

        using var shot = Renderer.Screenshot();
        // A tile drawn from the atlas has its own Image switched off. Three find room and the last
        // two keep theirs, yet all five colours must appear.
        Assert.Equal([false, false, false, true, true], tiles.Select(tile => tile.Enabled));
        Assert.Equal(colors, colors.Select((_, i) => shot.GetPixel(i * Side + Side / 2, Side / 2)));

        static Image Tile(SKColor color, int index)
        {
            using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
            surface.Canvas.Clear(color);
            var node = new Node("tile") { Position = new Vector2((index - 2) * Side, 0) };
            var image = node.Add(
                new Image { Sprite = Sprite.FromImage($"{color}", surface.Snapshot()), Type = ImageType.Pivoted }
            );
            node.Add<InstancedSpriteRenderer>().ToggleChanged(gray: false);
            return image;
        }
    }

    [Fact]
    public void The_tuning_loads_and_an_arc_between_level_ends_stays_finite()
    {
        Assert.Equal(1, Assets.Load<AnimationScriptableObject>("AnimationData").JumpToTargetAniCurve.Evaluate(1));
        Assert.True(Assets.Load<MaterialScriptableObject>("MaterialData").Timer > 0);
        Assert.True(Assets.Load<MaterialScriptableObject>("CoinsData").Rebound > 0);
        Assert.True(Assets.Load<SpawnManagerScriptableObject>("LandData").Timer > 0);

        // Both ends lie at height 0, where a division by the difference in height would give no
        // finite point. The list leaves out the start and finishes exactly on EndPos.
        var mover = new BMove
        {
            EndPos = new Vector2(100, 0),
            OffsetX = 50,
            pointCount = 2,
        };
        mover.Init();
        Assert.Equal([new(50, 0), new(100, 0)], mover.linepointList);
    }
}
