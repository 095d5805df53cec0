/*
 * Draws the fixed parts of the hall, with flags or paired methods for the worn and the mended
 * state. Shell fills the backdrop and then lays floor, panelling and timbers over it in that
 * order; windows, curtains and fireplace are drawn around their own origin for a caller to place,
 * while Sunbeams and Cobwebs use hall coordinates. Worn surfaces get their colours through Dusty.
 * Many shapes are cut too large on purpose and trimmed by Clip or covered by a later beam or rail.
 */
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Nature;
using static Bramblewood.Content.Art.Palette;

namespace Bramblewood.Content.Art;

// Walls, floor, windows and fireplace, each as it is found and as it is mended.
public sealed partial class CastleHall
{
    /// <summary>
    /// The glass outline, 124 wide with its arch reaching y = -226. Casement clips to it and the
    /// views fill it, so glass and frame must change together: the frame is 13 larger at the sides
    /// and the crown.
    /// </summary>
    private static readonly string Pane = "M-62,0V-160A62,66 0 0 1 62,-160V0Z";

    private static void Shell(bool isPainted)
    {
        // Passes the paint through when mended and dulls it otherwise, so the calls below need no
        // branches of their own.
        Paint Aged(Paint paint) => isPainted ? paint : Dusty(paint);

        Fill(Box(-HalfWidth, -HalfHeight, 2 * HalfWidth, 2 * HalfHeight, 0), Aged(Plaster).Tone(isPainted ? 0 : .5));
        if (isPainted)
            Wallpaper();
        else
            Cracks();
        // Shade under the ceiling, starting at -292 where the main beam ends and fading out
        // downward.
        Fill(Box(-HalfWidth, -292, 2 * HalfWidth, 130, 0), Fills.Veil("#7A3A20", .38, 0));
        Floorboards(Aged(Wood));
        Wainscot(Aged(Paint.Of(0x63AE8C)), Aged(Bark));
        Timbers(Aged(Bark), Aged(Walnut));
    }

    private static void Wallpaper()
    {
        foreach (var column in Times(29))
        {
            // Puts 29 columns at 46 apart, centred on zero, from -644 to 644. Even columns get a
            // stripe as wide as the spacing, so striped and plain alternate; the stripes run down
            // to 40, behind the rail.
            var x = (column - 14) * 46.0;
            if (column % 2 == 0)
                Fill(Box(x - 23, -300, 46, 340, 0), White, .28);
            foreach (var row in Times(6))
            {
                // Odd columns drop by 27, half the row spacing of 54, which staggers the sprigs.
                Point at = (x, -268 + row * 54 + column % 2 * 27);
                Fill(Oval(at + (-6, 6), 5, 2.5) + Oval(at + (6, 6), 5, 2.5), Leaf.Lit, .6);
                Fill(Puff(at, 4, 4, 5, .5), Rose, .55);
            }
        }
    }

    private static void Cracks()
    {
        foreach (var at in Points(-530, -120, 520, -170, -185, -215, 190, -40, 560, -30))
        {
            // Held in one variable so that the filled hole and the clip share exactly the same
            // ragged edge.
            var hole = Polygon(Ring(at, 46, 30, 11, .3));
            Inlay(hole, Dusty(Red).Shade, Dusty(Plaster).Line, 2);
            Clip(
                hole,
                () =>
                {
                    // Lays four rows of four bricks, with odd rows pushed 14 to the right. Brick 6
                    // is column 2 of row 1, so it lands at x - 62 + 60 + 14 and y - 32 + 16. The
                    // clip trims what passes the hole.
                    foreach (var brick in Times(16))
                        Fill(
                            Box(at.X - 62 + brick % 4 * 30 + brick / 4 % 2 * 14, at.Y - 32 + brick / 4 * 16, 27, 13, 3),
                            Dusty(Red).Tone(Jitter(.7))
                        );
                }
            );
            Stroke($"M{at + (20, 24)}l12,18 -8,14 14,22M{at + (-24, -22)}l-10,-16 6,-14", Dusty(Plaster).Line, 2, .6);
        }
    }

    private static void Floorboards(Paint wood)
    {
        // Boards fan out from the middle as they come nearer: the spacing is 44 at the wall and
        // would be 88 at 330 below it.
        static Point At(double board, double y) => (board * 44 * (1 + (y - FloorLine) / 330), y);

        foreach (var board in Times(32).Select(i => i - 16))
        {
            // Staggers the joints: the first planks begin 0, 37, 74, 1 and so on above the floor
            // line. Adding 16 keeps the remainder from going negative. It stays below 110, so a
            // first plank of 130 still shows at least 20 of its length.
            for (var top = FloorLine - (board + 16) * 37 % 110; top < HalfHeight; top += 130)
            {
                // The part of the plank above the floor line is cut off here, or the floor would
                // climb the wall.
                var (from, to) = (Math.Max(top, FloorLine), top + 130);
                Inlay(
                    Polygon(At(board, from), At(board + 1, from), At(board + 1, to), At(board, to)),
                    wood.Tone(.35 + Jitter(.3)),
                    wood.Shade,
                    1.8
                );
                Stroke(Line(At(board + .1, from + 3), At(board + .1, to - 3)), wood.Lit, 2, .5);
                Stroke(Line(At(board + .6, from + 12), At(board + .62, (from + to) / 2)), wood.Shade, 1.3, .35);
            }
        }
        Fill(Box(-HalfWidth, FloorLine, 2 * HalfWidth, 90, 0), Fills.Veil("#47220F", .5, 0));
    }

    private static void Wainscot(Paint panels, Paint rail)
    {
        // Runs 9 past the hall on both sides so that its end outlines fall outside the picture.
        Form(Box(-HalfWidth - 9, 24, 2 * HalfWidth + 18, 84, 0), panels, 0);
        foreach (var x in Times(18).Select(i => (i - 9) * 72.0 + 8))
        {
            Inlay(Box(x, 43, 56, 48, 6), panels.Tone(-.7), panels.Tone(-1.3));
            // Set 5 in from the left and top but 3 from the right and bottom, so the darker recess
            // shows wider on the upper left. The rails drawn afterwards cover the panelling's
            // upper and lower edges.
            Fill(Box(x + 5, 48, 48, 40, 4), panels.Lighted(.3));
        }
        Form(Box(-HalfWidth - 9, 18, 2 * HalfWidth + 18, 13, 0), rail, .7);
        Form(Box(-HalfWidth - 9, 99, 2 * HalfWidth + 18, 13, 0), rail);
    }

    private static void Timbers(Paint beam, Paint roof)
    {
        foreach (var x in Times(22).Select(i => (i - 11) * 60.0))
            Inlay(Box(x, -HalfHeight, 60, 180, 0), roof.Tone(Jitter(.4)), roof.Line);
        foreach (var side in Sides)
        {
            var x = side * 436;
            // Two curved braces per post, one each way. They and the post top are drawn before the
            // long beam, which hides their upper ends.
            foreach (var way in Sides)
                Form($"M{x},-215Q{x + way * 22},-280 {x + way * 88},-294H{x + way * 48}Q{x + way * 14},-280 {x},-255Z", beam);
            Fill(Box(x + 14, -295, 12, 405, 0), Ink, .16);
            Form(Box(x - 15, -300, 30, 412, 3), beam, .5);
            Stroke($"M{x - 7},-270V-120M{x + 5},-170V10M{x - 5},-40V70", beam.Shade, 1.6, .6);
            Form(Box(x - 21, 92, 42, 26, 5), beam);
        }
        Form(Box(-HalfWidth - 9, -326, 2 * HalfWidth + 18, 34, 0), beam, .5);
        // Pegs are 109 apart, so the fourth on either side of the middle lands at 436, right over
        // a post.
        foreach (var x in Times(13).Select(i => (i - 6) * 109.0))
        {
            Stroke($"M{x + 22},{-309 + Jitter(8)}q30,-4 62,0", beam.Shade, 1.6, .7);
            Inlay(Circle(x, -309, 5), beam.Ball, beam.Line);
        }
    }

    /// <summary>
    /// Runs view inside the glass outline, so a view may paint past the edges. The frame goes
    /// behind the view, while the glass edge and the sill go over it.
    /// </summary>
    private static void Casement(Paint wood, Action view)
    {
        Form("M-75,4V-160A75,79 0 0 1 75,-160V4Z", wood, .5);
        Clip(Pane, () => Flatten(view));
        Stroke(Pane, wood.Line, 3);
        Form(Box(-88, 0, 176, 15, 5), wood, .8);
    }

    private static void BoardedWindow()
    {
        Casement(Dusty(Bark), () => Fill(Pane, Fills.Vertical("#7C93B8", "#B9C4C4")));
        // The boards are painted from the top down with alternating tilt, so a lower one covers a
        // higher one wherever they meet.
        foreach (var (y, turn) in new[] { (-165, 9), (-112, -12), (-70, 5), (-30, -5) })
            Place(
                (0, y),
                () =>
                {
                    Form("M-71,-14H70L66,-4 71,3 69,14H-70L-66,2Z", Dusty(Wood), .5 + Jitter(.4));
                    Stroke("M-44,-5H10M-10,6H44", Dusty(Wood).Shade, 1.5);
                    Fill(Circle(-56, 0, 2.6) + Circle(56, 0, 2.6), Iron.Shade);
                },
                turn: turn
            );
    }

    private static void Window()
    {
        Casement(Sapwood, View);
        // The bars go over the view and stop just inside the glass, at -224 under a crown of -226.
        Flatten(() => Rod("M0,-224V-2M-60,-78H60M-60,-154H60", 5, Ivory));
    }

    private static void View()
    {
        // Painted from far to near: sky, clouds, sea, hills, trees and at last a streak of glare.
        // The ground shapes reach x = 70 and count on Casement's clip at 62.
        Fill(Pane, Fills.Vertical("#58BDF5", "#BDEBFF", "#FFF6D6"));
        Fill(Puff((-26, -178), 26, 9, 8) + Puff((36, -126), 24, 8, 7), White);
        Fill(Box(-70, -76, 140, 50, 0), Sea.Lighted(.3));
        Fill("M-70,-62Q-20,-84 30,-46T70,-40V0H-70Z", Grass.Lighted(.6));
        Fill("M-70,-14Q10,-50 70,-34V0H-70Z", Grass.Lighted(-.5));
        Flatten(() => Place((-44, -66), () => Foliage(default, 46, Leaf, .4), .55));
        Flatten(() => Place((52, -30), () => Foliage(default, 40, Lime, .4), .55));
        Fill("M-62,-60L40,-226H66L-62,-18Z", White, .2);
    }

    private static void Curtains()
    {
        var cloth = Paint.Of(0xDB4A5E);
        Flatten(() => Rod("M-108,0H108", 7, Gold));
        foreach (var side in Sides)
        {
            Inlay(Circle(side * 112, 0, 8), Gold.Ball, Gold.Line, 2);
            // One drape is described for positive x, and a side of -1 flips the whole group, so
            // folds and tie-back mirror without a second set of paths.
            Group(
                $"transform='scale({side},1)'",
                () =>
                {
                    const string Drape =
                        "M26,2H102Q108,90 100,172Q112,230 108,282Q96,292 86,282Q74,292 62,280Q66,220 80,174Q30,120 26,2Z";
                    Form(Drape, cloth, .1);
                    Stroke("M46,8Q50,110 86,170Q76,230 76,280M74,8Q74,110 93,170Q96,230 96,282", cloth.Shade, 5, .8);
                    Stroke("M36,20Q40,100 72,152M60,20Q62,100 82,150M88,20Q90,90 93,140M86,205V270", cloth.Lit, 3, .6);
                    Flatten(() => Rod("M77,172Q90,181 103,170", 7, Gold));
                }
            );
        }
        // Three scallops of 68 cover x from -102 to 102; they come last and hide the tops of the
        // drapes.
        foreach (var x in Times(3).Select(i => i * 68 - 102))
        {
            Form($"M{x},-6H{x + 68}V14Q{x + 34},52 {x},14Z", cloth, .5);
            Stroke($"M{x + 3},13Q{x + 34},46 {x + 65},13", Gold.Mid, 3.5);
        }
    }

    private static void Sunbeams()
    {
        // The beam widens from 96 at y = -140 to 170 at y = 240 and leans to the right at both
        // windows, as light from one sun would.
        foreach (var x in Sides.Select(side => side * WindowX))
            Fill(Polygon((x - 40, -140), (x + 56, -140), (x + 190, 240), (x + 20, 240)), Fills.Veil("#FFF6C8", .26, 0));
    }

    /// <summary>
    /// Half is half the width and must not be zero, since the shading divides by it. Top has to lie
    /// above bottom, meaning a smaller y, or no courses are laid.
    /// </summary>
    private static void Stonework(double half, double top, double bottom, Paint stone)
    {
        var face = Box(-half, top, 2 * half, bottom - top, 5);
        Fill(Box(-half, top, 2 * half + 16, bottom - top, 5), Ink, .16);
        // The dark face stays visible as mortar in the gaps of 3 between stones.
        Form(face, stone, -1.3);
        Clip(
            face,
            () =>
            {
                for (var y = top; y < bottom; y += 29)
                {
                    // Starts left of the face so that the joints differ from course to course; the
                    // clip trims both ends. The loop has no step of its own and depends on the
                    // width added at the end of its body, which must stay above zero.
                    for (var x = -half - 25 + Jitter(22); x < half; )
                    {
                        var width = 52 + Jitter(14);
                        // Stones grow darker from left to right: before jitter the value is .5 at
                        // the left edge, .25 in the middle and 0 at the right.
                        Fill(Box(x + 1.5, y + 1.5, width - 3, 26, 8), stone.Lighted(.25 - x / half * .25 + Jitter(.4)));
                        Stroke($"M{x + 9},{y + 6}h{width * .4}", stone.Lit, 2.4, .7);
                        x += width;
                    }
                }
            }
        );
    }

    private static void Fireplace(bool isMended)
    {
        Stonework(112, -420, -170, isMended ? Stone : Dusty(Stone));
        // Follows the chimney because its mantel, from -182 to -160, covers the joint between the
        // two stretches of stonework.
        Firebox(isMended);
    }

    private static void Firebox(bool isMended)
    {
        const string Mouth = "M-78,-12V-78A78,58 0 0 1 78,-78V-12Z";
        var (stone, wood) = isMended ? (Stone, Wood) : (Dusty(Stone), Dusty(Wood));
        Stonework(138, -166, -8, stone);
        Inlay(
            Mouth,
            isMended ? Fills.Vertical("#2E1410", "#6B2414", "#D9641E") : Fills.Vertical("#1E1826", "#3A3242"),
            stone.Line,
            3
        );
        // Nine wedge stones from -84 to 84 degrees, where 0 is the top of the arch. Their centres
        // lie on an ellipse of 89 by 68, about 10 outside the mouth's 78 by 58, and each is turned
        // by its own angle so that the narrow end faces the opening.
        foreach (var degrees in Times(9).Select(i => (i - 4) * 21.0))
        {
            var (sin, cos) = Math.SinCos(double.DegreesToRadians(degrees));
            Place(
                (sin * 89, -78 - cos * 68),
                () => Form(Rounded(5, (-16, -13), (16, -13), (13, 13), (-13, 13)), stone, .8),
                turn: degrees
            );
        }
        Form(Box(-156, -182, 312, 22, 6), wood, .5);
        Stroke("M-144,-176H40", wood.Lit, 2.5);
        Form(Rounded(6, (-150, -16), (150, -16), (168, 8), (168, 20), (-168, 20), (-168, 8)), stone, .1);
        Stroke("M-166,7H166M-56,-15L-62,7V19M56,-15L62,7V19", stone.Shade, 2);
        // A heap of ash, drawn last so that it lies over the hearth's edge.
        if (!isMended)
            Form("M-60,-13Q-30,-40 -6,-26Q24,-44 58,-13Z", Dusty(Grey));
    }

    private static void Fire()
    {
        const string Flame =
            "M0,0C-52,0 -54,-40 -36,-64Q-32,-48 -24,-46C-28,-72 -8,-84 0,-104C18,-84 22,-70 20,-52Q32,-58 34,-72C58,-36 48,0 0,0Z";
        Fill(Oval(0, -36, 84, 76), Fills.Haze("#FFC93C", .7));
        Inlay(Flame, Fills.Vertical("#F2562B", "#FF9A26"), "#C8361E", 2);
        // The flame starts at the origin, so shrinking it keeps the foot in place: heights go from
        // 104 to about 73 and 40, brighter each time. The logs come last and cover the foot.
        Resize(.7, () => Fill(Flame, Fills.Vertical("#FFB62E", "#FFE04A")));
        Resize(.38, () => Fill(Flame, "#FFFBD0"));
        Flatten(() => Rod("M-46,2L40,-9", 14, Bark));
        Flatten(() => Rod("M46,3L-34,-9", 14, Bark));
    }

    private static void Cobwebs()
    {
        // Way is the side the web opens to, 1 for right and -1 for left. Four webs hang in the
        // corners beside the posts at 436, the fifth beside the chimney, whose edge is at 112.
        foreach (var (x, way) in new[] { (-420, 1), (420, -1), (452, 1), (-452, -1), (114, 1) })
        {
            // Spokes 0 to 4 turn in steps of 22.5 degrees from level to straight down, starting
            // just under the beam. Spoke 2 at radius 62 lies about 44 across and 44 down.
            Point Thread(int spoke, double radius) =>
                new Point(x, -290) + new Point(way * Math.Cos(spoke * Math.PI / 8), Math.Sin(spoke * Math.PI / 8)) * radius;

            foreach (var spoke in Times(5))
                Stroke(Line(Thread(spoke, 0), Thread(spoke, 104)), White, 1.3, .55);
            // Each ring is drawn as four curves whose control points lie at .82 of its radius, so
            // the threads bow in toward the corner between spokes.
            foreach (var radius in new[] { 34, 62, 92 })
                Stroke(
                    $"M{Thread(0, radius)}"
                        + string.Concat(
                            Times(4)
                                .Select(i =>
                                    $"Q{Thread(i, radius * .82).Towards(Thread(i + 1, radius * .82), .5)} {Thread(i + 1, radius)}"
                                )
                        ),
                    White,
                    1.3,
                    .55
                );
        }
    }
}
