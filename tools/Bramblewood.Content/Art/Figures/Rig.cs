/*
 * Paints a Figure in a given Pose from back to front, since later shapes cover earlier ones. Draw
 * lays down shadow, tail, back and legs, then the body, where UpperBody adds arms and collar and
 * ends with Head. Part wraps each movable piece in a group, takes its angle from the pose and
 * moves the origin to its joint, so callbacks draw relative to that joint. Y grows downwards,
 * which makes heights above the feet negative. Eyes and Mouth pass through Variants, which writes
 * out each mood.
 */
using static Bramblewood.Content.Art.Brush;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Shape;

namespace Bramblewood.Content.Art;

/// <summary>Assembles a figure, feet at the origin, as nested groups. Each has an id and a data-pivot in its parent's space.</summary>
public sealed class Rig(Figure figure, Pose pose, string idPrefix = "")
{
    /// <summary>How far the face sits off centre, which gives the three-quarter turn.</summary>
    private const double Turn = 6;
    private readonly Build build = figure.Build;
    private readonly Face face = figure.Face;
    private readonly Outfit outfit = figure.Outfit;

    public void Draw()
    {
        var neck = -build.Legs - build.Torso;
        GroundShadow(Oval(2, 1, build.Belly + 34, 15));
        // The tail goes first to lie behind everything but the shadow. Its joint follows the
        // belly: a Belly of 41 puts it at x -24.6.
        Part("tail", -build.Belly * .6, -build.Legs - 10, figure.Tail);
        Part("back", 0, neck, outfit.Back);
        Part(
            "legs",
            0,
            -build.Legs,
            () =>
            {
                Leg("leg-right", 1);
                Leg("leg-left", -1);
            }
        );
        Part("body", 0, -build.Legs, () => At(0, -build.Torso, UpperBody));
    }

    /// <summary>
    /// Hood, mane and ears must precede the skull to lie behind it. Features follow the eyes and
    /// mouth so that a beak or fringe can overlap them, and the hat covers all of these.
    /// </summary>
    public void Head()
    {
        Part("hood", -3, 0, outfit.Hood);
        Part("mane", -3, 0, figure.Mane);
        // The joint is at y -20, and the inner At adds 20 back, so ears turn about that point yet
        // use the head's own heights. The hat does the same with 30.
        Part("ears", -3, -20, () => At(0, 20, figure.Ears));
        Solid(
            figure.Skull.Move(-3, 0),
            figure.Fur,
            () =>
            {
                // Markings use the head's x unchanged, whereas skull, ears and hat are shifted by
                // -3.
                figure.Markings?.Invoke();
                Blush();
            }
        );
        Part("eyes", Turn, face.EyeY, () => Variants("eyes", Eyes));
        Part("mouth", Turn + 2, face.MouthY, () => Variants("mouth", Mouth));
        figure.Features?.Invoke();
        Part("hat", -3, -30, () => At(0, 30, outfit.Hat));
    }

    private void Part(string name, double x, double y, Action? draw)
    {
        // A missing Angles map or an unlisted name gives 0, which leaves the part unturned.
        var angle = pose.Angles?.GetValueOrDefault(name) ?? 0;
        // One rounded text serves both data-pivot and rotate, so the two name the same point.
        var pivot = $"{x:0.#} {y:0.#}";
        Group($"id='{idPrefix}{name}' data-pivot='{pivot}' transform='rotate({angle} {pivot})'", () => At(x, y, draw));
    }

    // Every expression is in the file; the game shows one at a time.
    private void Variants(string part, Action<Mood> draw)
    {
        foreach (var mood in Enum.GetValues<Mood>())
        {
            // Only the pose's mood is shown; the others stay in the drawing with display none,
            // under ids such as eyes-blink.
            var display = mood == pose.Mood ? "inline" : "none";
            Group($"id='{idPrefix}{part}-{mood.ToString().ToLower()}' display='{display}'", () => draw(mood));
        }
    }

    private void UpperBody()
    {
        var (shoulder, belly, torso, _, _, headScale) = build;
        // Half an outline, mirrored by Sym. With Belly 41 and Torso 72 it is widest at 41,48.96
        // and ends at y 77, 5 below the hip line, so it covers the tops of the legs.
        var trunk = Sym(
            $"0,-5 {shoulder * .7},-1 {shoulder + 2},15 {belly},{torso * .68} {belly * .76},{torso - 1} 0,{torso + 5}"
        );
        Solid(
            trunk,
            outfit.Cloth,
            () =>
            {
                outfit.Pattern?.Invoke();
                // Comes after the pattern so that the shade below the head darkens it too.
                Glow(Oval(3, 5, shoulder + 18, 15), Ink, .35);
            }
        );
        outfit.Front?.Invoke();
        Part("arm-right", shoulder - 2, 15, PropArm);
        Part("arm-left", 2 - shoulder, 15, FreeArm);
        Part("collar", 0, 0, outfit.Collar);
        // Tilt and scale act about the neck and include the offset of the head: at a scale of
        // 1.05, -34 becomes -35.7.
        Part("head", 0, 0, () => At(0, 0, () => At(4, -34, Head), figure.Stance.Tilt, headScale));
    }

    /// <summary>
    /// Side is 1 or -1. It places the hip and mirrors the boot, so both toes point outwards.
    /// </summary>
    private void Leg(string name, int side) =>
        Part(
            name,
            side * build.Belly * .42,
            -6,
            () =>
            {
                Solid(
                    Tube(
                        $"0,0 {side},{build.Legs / 2} {side},{build.Legs - 2}",
                        build.Limb * 1.3,
                        build.Limb * 1.1,
                        build.Limb * .9
                    ),
                    outfit.Trousers
                );
                // The hip is at -Legs - 6, so adding Legs + 5 puts the boot at y -1 for any leg
                // length.
                At(
                    side,
                    build.Legs + 5,
                    () =>
                    {
                        Solid(
                            "-8,-12! 7,-12! 8,-8! 15,-4 15,2 3,4 -8,2 -9,-4",
                            outfit.Boots,
                            () => Line("-10,2 3,3 17,1", outfit.Boots.Edge, 3, .6)
                        );
                        Solid(Box(-.5, -12, 18, 6), outfit.Boots.Mix(Parchment, .25));
                    },
                    scale: .45 + build.Limb / 28,
                    side: side
                );
            }
        );

    private void PropArm()
    {
        // Measured from the shoulder joint; a positive Lift raises the hand. Belly 41, Shoulder 32
        // and Lift -4 give 40,23, and the elbow hangs 6 below the midpoint at 20,17.5.
        var hand = new Point(build.Belly - build.Shoulder + 31, 19 - figure.Stance.Lift);
        Arm(hand / 2 + new Point(0, 6), hand, 0, () => Part("prop", hand.X, hand.Y, outfit.Prop));
    }

    private void FreeArm()
    {
        // Negative when the belly is wider than the shoulders, which pushes the hand outwards. For
        // Shoulder 15 and Belly 21 it is -6, so the hip pose has its elbow at -24,17, outside the
        // hand at -9,33.
        var flank = build.Shoulder - build.Belly;
        var hand = new Point(flank - 16, 37);
        if (figure.Stance.HandOnHip)
            Arm(new Point(flank - 18, 17), new Point(flank - 3, 33), 50, null);
        else
            Arm(hand / 2 + new Point(-4, -2), hand, 105, () => Part("prop-left", hand.X, hand.Y, outfit.OffHand));
    }

    private void Arm(Point elbow, Point hand, double handAngle, Action? held)
    {
        // The sleeve stops short of the hand by .45 of the limb, measured along the forearm: 9 for
        // a Limb of 20.
        var wrist = hand - (hand - elbow).Unit * build.Limb * .45;
        var sleeve = Tube($"0,0 {elbow.X},{elbow.Y} {wrist.X},{wrist.Y}", build.Limb * 1.1, build.Limb * 1.1, build.Limb);
        Solid(
            sleeve,
            outfit.Sleeves,
            figure.Winged ? null : () => Solid(Disc(hand.X, hand.Y, build.Limb * .85), outfit.Sleeves.Lit)
        );
        // The held item goes between sleeve and hand, so the fingers close over it.
        held?.Invoke();
        At(hand.X, hand.Y, () => Hand(figure.Paws ?? figure.Fur), handAngle, .45 + build.Limb / 24);
    }

    private void Hand(Colour skin)
    {
        Solid(figure.Winged ? "-8,-3 2,-8 12,-6 10,-2! 13,2 8,4! 7,8 -5,6" : "-7,-3 -2,-7! 1,-10 5,-7! 8,-1 6,6 -1,8 -7,4", skin);
        Line("3,-1.5 7,-2|2.5,3 6.5,3", skin.Edge, 1.2, .7);
    }

    /// <summary>
    /// Runs inside the skull's detail, before the eyes. The cheeks sit 18 below EyeY but never
    /// higher than y 10, a limit that counts only when EyeY is under -8.
    /// </summary>
    private void Blush() => Pair(Turn, () => Glow(Oval(face.EyeGap + 8, Math.Max(face.EyeY + 18, 10), 11, 7), 0xFF8590, .72));

    private void Eyes(Mood mood)
    {
        // The eye on the far side of the turn is smaller: an EyeSize of .88 gives about .81 right
        // and .91 left.
        foreach (var side in new[] { -1, 1 })
            At(side * face.EyeGap, 0, () => Eye(mood, side), scale: face.EyeSize * (side > 0 ? .92 : 1.03));
    }

    private void Eye(Mood mood, int side)
    {
        var lift = mood switch
        {
            Mood.Surprise => -4,
            Mood.Talk => -1.5,
            _ => 0,
        };
        At(0, lift, () => Line("-5,-16.5 1,-18 7,-15.5", face.Brow ?? figure.Fur.Edge, 2.4), side: side);
        // A blink paints fur colour and a lid line, then returns, so no eyeball or iris is drawn.
        if (mood == Mood.Blink)
        {
            Glow(Oval(0, -1, 13, 10), figure.Fur, .7);
            At(0, 0, () => Line("-8,3 0,-2 9,3" + (face.Lashes ? "|9,3 12,1" : ""), Pupil, 3), side: side);
            return;
        }
        var (ball, iris) = mood == Mood.Surprise ? (Oval(0, 0, 10, 12.5), .78) : (Oval(0, 0, 9.6, 11.2), 1.07);
        // The dark copy, shifted up by 1.7, stays visible above the white ball as the upper lid.
        Flat(ball.Move(side * .5, -1.7), Pupil);
        Outline(ball, Pupil.Mix(figure.Fur.Edge, .5), 1.8);
        Flat(ball, White);
        // The clip is needed because the iris can pass the ball: on the left it reaches 1.3 + 8 *
        // 1.07 = 9.86, against a radius of 9.6. In surprise, .78 leaves white all round.
        Clip(ball, () => At(.6 - side * .7, -.3, Iris, scale: iris));
        if (face.Lashes)
            At(0, 0, () => Flat("2,-12.5! 8,-10 13.5,-10! 12,-6.5 9,-4!", Pupil), side: side);
    }

    private void Iris()
    {
        Flat(Oval(0, 0, 8, 10.4), face.Iris.Edge);
        Glow(Oval(0, 4, 8, 7.4), face.Iris, 1);
        Glow(Oval(.5, 7, 5, 3), face.Iris.Lit, 1);
        Flat(Oval(0, -1, 4.8, 6.2), Pupil);
        // The eye is not mirrored by side, so both eyes have their large glint at the upper left.
        Flat(Disc(-3, -4.6, 3.3), White);
        Flat(Disc(3.6, 3.4, 1.5), White, .9);
    }

    private void Mouth(Mood mood)
    {
        var w = face.MouthWidth;
        if (mood == Mood.Blink)
            Line($"{-w},-1 0,4 {w},-1.5", Ink, 2.2);
        else
            Solid(
                mood switch
                {
                    Mood.Talk => $"{-w},-2! 0,-1 {w},-3! {w * .6},{5 + w / 2} {-w * .5},{5 + w / 2}",
                    Mood.Surprise => Oval(0, 4, 5, 6.5),
                    _ => $"{-w},-1.5! 0,.5 {w},-2.5! {w * .5},{2 + w * .45} {-w * .4},{2.5 + w * .45}",
                },
                0x8A2433,
                () => Flat(Oval(1, mood == Mood.Smile ? 3.5 + w * .45 : 10, w * .55, 4.4), Rose)
            );
        // Drawn in each mood, over the mouth. The box spans x 0 to 5.2, so its mirror image meets
        // it at 0 and forms two teeth.
        if (face.BuckTeeth)
            Pair(0, () => Solid(Box(2.6, 3.6, 5.2, 8.5, 1.5), White));
    }
}
