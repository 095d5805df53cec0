/*
 * Recorded answers are turned into pointer input: WinRingLevel and WinDrawingLevel pick the entry
 * at panel.Level, counted from zero, and hand it to TurnRing, once per move, or to TraceStroke.
 * Both work out points in the game's own layout, convert them to screen pixels through the UI
 * camera, and go through Press, MoveTo and Release, so the game runs frames while the pointer
 * moves. The panel must already be open at its level, and a level past the end of a table throws.
 */
namespace Bramblewood.Dev;

// Both mini-games played by hand from their recorded solutions: rings turned round their centres, drawings traced in one stroke.
public sealed partial class Playthrough
{
    /// <summary>A solution for each level: a ring, and how far to turn it, anticlockwise in degrees.</summary>
    public static readonly (string Ring, float Degrees)[][] RingSolutions =
    [
        [("Red", 30)],
        [("A0", -180), ("A1", -180)],
        [("A0", -12), ("A1", -20), ("A2", -64)],
        [("A0", -50), ("A2", -70)],
        [("A0", 26), ("A1", 20), ("A0", 180)],
        [("A0", -84), ("A1", -96), ("A2", -180), ("B0", 20)],
        [("A0", -24), ("A1", -180), ("A0", -120), ("B1", -36), ("B2", -180)],
        [("A0", 20), ("A1", 20), ("A2", -180), ("B0", -98), ("B2", -42)],
        [("A0", 26), ("A1", 20), ("A0", 180), ("B0", 20)],
        [("A1", -36), ("A0", -130), ("B0", -50), ("B2", -70)],
        [("A0", -98), ("A2", -42), ("B1", -36), ("B2", -180), ("C0", 20)],
    ];

    /// <summary>Each level's line in the order a stroke takes it, from its first point to its last.</summary>
    public static readonly string[] DrawingStrokes =
    [
        "-380,0 -361,-17 -342,-34 -323,-50 -304,-65 -285,-78 -266,-89 -247,-98 -228,-105 -209,-109 -190,-110 -171,-109 -152,-105 -133,-98 -114,-89 -95,-78 -76,-65 -57,-50 -38,-34 -19,-17 0,0 19,17 38,34 57,50 76,65 95,78 114,89 133,98 152,105 171,109 190,110 209,109 228,105 247,98 266,89 285,78 304,65 323,50 342,34 361,17 380,0",
        "-400,-170 -200,150 0,-110 200,150 400,-170",
        "-240,-190 240,-190 -40,230 -240,-190",
        "-220,-220 220,-220 220,60 0,250 -220,60 -220,-220",
        "380,150 170,0 20,-150 -190,-170 -350,-40 -350,40 -190,170 20,150 170,0 380,-150",
        "230,-30 0,250 0,-120 -320,-120 -210,-240 210,-240 320,-120 70,-120",
        "400,0 398,-35 394,-68 386,-100 376,-129 363,-153 346,-173 328,-188 306,-197 283,-200 257,-197 229,-188 200,-173 169,-153 137,-129 104,-100 69,-68 35,-35 0,0 -35,35 -69,68 -104,100 -137,129 -169,153 -200,173 -229,188 -257,197 -283,200 -306,197 -328,188 -346,173 -363,153 -376,129 -386,100 -394,68 -398,35 -400,0 -398,-35 -394,-68 -386,-100 -376,-129 -363,-153 -346,-173 -328,-188 -306,-197 -283,-200 -257,-197 -229,-188 -200,-173 -169,-153 -137,-129 -104,-100 -69,-68 -35,-35 0,0 35,35 69,68 104,100 137,129 169,153 200,173 229,188 257,197 283,200 306,197 328,188 346,173 363,153 376,129 386,100 394,68 398,35 400,0",
        "360,30 358,55 353,80 345,104 334,127 320,148 303,169 284,187 262,203 239,216 215,228 189,236 163,242 136,246 110,246 84,244 59,240 36,233 14,225 -7,214 -25,201 -41,188 -54,173 -65,157 -74,141 -79,124 -83,108 -84,92 -82,77 -79,63 -73,49 -66,38 -57,27 -48,18 -37,11 -27,6 -16,2 -5,0 6,0 15,1 24,4 31,8 37,12 41,18 44,24 45,30 44,36 41,42 37,48 31,52 24,56 15,59 6,60 -5,60 -16,58 -27,54 -37,49 -48,42 -57,33 -66,22 -73,11 -79,-3 -82,-17 -84,-32 -83,-48 -79,-64 -74,-81 -65,-97 -54,-113 -41,-128 -25,-141 -7,-154 14,-165 36,-173 59,-180 84,-184 110,-186 136,-186 163,-182 189,-176 215,-168 239,-156 262,-143 284,-127 303,-109 320,-88 334,-67 345,-44 353,-20 358,5 360,30",
        "-200,-220 200,80 0,250 -200,80 200,80 200,-220 -200,80 -200,-220 200,-220",
        "0,-65 22,-64 44,-62 66,-58 87,-52 107,-45 126,-37 144,-27 161,-16 176,-4 190,9 202,22 212,36 220,51 226,65 230,80 232,95 232,109 230,122 227,135 221,147 213,159 204,168 193,177 181,184 167,189 152,193 136,195 120,195 103,194 85,190 67,185 49,177 31,168 14,158 -3,145 -19,131 -34,116 -49,99 -62,81 -74,63 -84,43 -93,23 -100,2 -106,-19 -110,-40 -112,-61 -113,-81 -112,-101 -109,-120 -105,-139 -99,-156 -92,-171 -83,-186 -74,-198 -63,-209 -51,-218 -39,-226 -26,-231 -13,-234 0,-235 13,-234 26,-231 39,-226 51,-218 63,-209 74,-198 83,-186 92,-171 99,-156 105,-139 109,-120 112,-101 113,-81 112,-61 110,-40 106,-19 100,2 93,23 84,43 74,62 62,81 49,99 34,116 19,131 3,145 -14,158 -31,168 -49,177 -67,185 -85,190 -103,194 -120,195 -136,195 -152,193 -167,189 -181,184 -193,177 -204,168 -213,159 -221,148 -227,135 -230,122 -232,109 -232,95 -230,80 -226,65 -220,51 -212,36 -202,22 -190,9 -176,-4 -161,-16 -144,-27 -126,-37 -107,-45 -87,-52 -66,-58 -44,-62 -22,-64 0,-65",
        "-316,-140 -328,-152 -341,-161 -355,-167 -370,-170 -384,-170 -399,-167 -413,-161 -426,-152 -438,-140 -448,-126 -457,-110 -463,-91 -468,-71 -469,-50 -469,-28 -465,-5 -459,17 -451,40 -439,61 -426,82 -409,101 -391,118 -371,134 -349,146 -326,157 -301,164 -276,169 -251,170 -226,168 -201,164 -177,156 -153,146 -131,133 -111,118 -93,101 -77,82 -63,61 -52,39 -43,17 -37,-6 -34,-28 -33,-50 -35,-72 -39,-92 -46,-110 -55,-126 -65,-140 -77,-152 -90,-161 -104,-167 -118,-170 -133,-170 -148,-167 -162,-161 -175,-152 -187,-140 -197,-126 -205,-110 -212,-91 -216,-72 -218,-50 -217,-28 -214,-6 -208,17 -199,39 -188,61 -174,82 -158,101 -140,118 -120,133 -98,146 -75,157 -50,164 -25,168 0,170 25,168 50,164 75,157 98,146 120,133 140,118 158,101 174,82 188,61 199,39 208,17 214,-6 217,-28 218,-50 216,-72 212,-91 205,-110 197,-126 187,-140 175,-152 162,-161 148,-167 133,-170 118,-170 104,-167 90,-161 77,-152 65,-140 55,-126 46,-110 39,-92 35,-72 33,-50 34,-28 37,-6 43,17 52,39 63,61 77,82 93,101 111,118 131,133 153,146 177,156 201,164 226,168 251,170 276,169 301,164 326,157 349,146 371,134 391,118 409,101 426,82 439,61 451,40 459,17 465,-5 469,-28 469,-50 468,-71 463,-91 457,-110 448,-126 438,-140 426,-152 413,-161 399,-167 384,-170 370,-170 355,-167 341,-161 328,-152 316,-140",
    ];

    /// <summary>Presses the ring's band where no other band is near, and sweeps round its centre until it has turned so far or stops.</summary>
    public Playthrough TurnRing(UIMiniGameLogic panel, string name, float degrees)
    {
        // Single throws unless exactly one ring of the panel has this name.
        var ring = panel.Rings.Single(ring => ring.Node.Name == name);
        // Rings marked IsDeath are left out, so they don't influence where the press lands.
        var others = panel.Rings.Where(other => other != ring && !other.IsDeath).ToList();
        // Measures how far the point at this angle on the ring lies from the nearest circle of
        // another ring, whether inside or outside it. A point 100 from a centre whose radius is 90
        // has a clearance of 10.
        float Clearance(float angle)
        {
            var point = ring.Centre + ring.radius * Direction(angle);
            // With no other ring left, Min would throw on the empty list, so each angle gets the
            // same large value.
            return others.Count == 0 ? 1000 : others.Min(other => Math.Abs(Vector2.Distance(point, other.Centre) - other.radius));
        }
        // Tries 0 to 355 degrees in steps of 5 and keeps the angle with the most clearance. On a
        // tie the first wins, so a lone ring is pressed at 0.
        var start = Enumerable.Range(0, 72).Select(step => step * 5f).MaxBy(Clearance);
        var layout = ring.Node.Parent!;
        var camera = LayerManager.Instance.GetUICamera();
        // Centre and radius are taken in the coordinates of the ring's parent node, hence the step
        // through the parent to world space before the camera gives pixels.
        Vector2 Screen(float angle) => camera.WorldToScreen(layout.ToWorld(ring.Centre + ring.radius * Direction(angle)));

        // The turn is measured from here, so a ring that appears twice in a solution turns the
        // second time from where the first turn left it.
        var before = ring.angle;
        var sign = Math.Sign(degrees);
        Press(Screen(start));
        // The extra 40 degrees let the pointer run past the target if the ring lags behind it, yet
        // still end the sweep if the ring never turns. For 30 degrees the pointer goes no further
        // than 68. With 0 degrees the sign is 0 and swept never grows, but the check inside breaks
        // on the first pass.
        for (var swept = 0f; Math.Abs(swept) < Math.Abs(degrees) + 40; swept += sign * 4)
        {
            MoveTo(Screen(start + swept));
            // MoveTo has already run its frames, so the angle read here is the result of that
            // move. Half a degree of tolerance ends a 30 degree turn at 29.5, and a collision ends
            // it early.
            if (Math.Abs(ring.angle - before) >= Math.Abs(degrees) - 0.5f || ring.isCollision)
                break;
        }
        return Release().Wait(0.1);
    }

    /// <summary>
    /// Zero degrees points right and 90 points up, so growing angles run anticlockwise.
    /// </summary>
    private static Vector2 Direction(float degrees) =>
        new(MathF.Cos(float.DegreesToRadians(degrees)), MathF.Sin(float.DegreesToRadians(degrees)));

    /// <summary>
    /// Points are in the coordinates of the node of the panel's current level, which is looked up
    /// afresh on each call.
    /// </summary>
    public static Vector2 OnDrawing(UIDrawGameLogic panel, Vector2 point) =>
        LayerManager.Instance.GetUICamera().WorldToScreen(panel.Node.Get($"Content/Level/{panel.Level}").ToWorld(point));

    /// <summary>Presses at the first point and moves through the others, a few units at a time, as a careful hand would.</summary>
    public Playthrough TraceStroke(UIDrawGameLogic panel, IReadOnlyList<Vector2> corners, bool release = true)
    {
        // The list needs at least one point; with only one, the pointer is pressed and released
        // without moving.
        Press(OnDrawing(panel, corners[0]));
        foreach (var (from, to) in corners.Zip(corners.Skip(1)))
        {
            // The cast rounds down and the remainder is spread over the steps: 250 units make 20
            // steps of 12.5. Segments shorter than 12 still get one step, without which their end
            // would be skipped.
            var steps = Math.Max(1, (int)(Vector2.Distance(from, to) / 12));
            // Once the panel reports that it is closing, no further moves are sent for this
            // segment or the later ones, but the release below still happens. The last step has a
            // fraction of 1 and so lands on the corner itself.
            for (var step = 1; step <= steps && !panel.UIIsClose(); step++)
                MoveTo(OnDrawing(panel, Vector2.Lerp(from, to, (float)step / steps)));
        }
        // Without the release the pointer stays down, and the caller has to let go.
        return release ? Release() : this;
    }

    /// <summary>
    /// The line is read as open, so a stroke that returns to its start must repeat that point at
    /// its end, as the triangle from -240,-190 does.
    /// </summary>
    public static Vector2[] StrokeCorners(string line) => [.. LinePath.Parse(line, closed: false).Points];

    /// <summary>Plays the open ring game's level from its recorded solution.</summary>
    public Playthrough WinRingLevel(UIMiniGameLogic panel)
    {
        // The order matters: the fifth level turns A0, then A1, then A0 again.
        foreach (var (ring, degrees) in RingSolutions[panel.Level])
            TurnRing(panel, ring, degrees);
        return this;
    }

    /// <summary>Traces the open drawing's level from its recorded stroke.</summary>
    public Playthrough WinDrawingLevel(UIDrawGameLogic panel) => TraceStroke(panel, StrokeCorners(DrawingStrokes[panel.Level]));
}
