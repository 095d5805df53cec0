using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>
/// Every tray of the ring game, searched turn by turn: from every arrangement the player can reach, the rings can still all be
/// freed. The search follows the rings' own rules on their layout, in the small steps that a drag takes: a clasp may leave a band
/// but never come onto one while its ring turns, a lock ring waits while a band sits in its clasps, an anchor never turns, and a
/// ring that nothing holds any more falls away.
/// </summary>
public sealed class RingLevelSearchTests
{
    private const int StepDegrees = 2;
    private const int Steps = 360 / StepDegrees;
    private const byte Fallen = byte.MaxValue;

    private sealed record Part(string Kind, float Angle, float Gap)
    {
        public bool IsClasp => Kind is RingsMono.Lock or RingsMono.SingleLock;
    }

    private sealed record Ring(Vector2 Centre, float Radius, float Angle, RingsType Type, Part[] Parts);

    public static TheoryData<int> Levels => [.. Enumerable.Range(0, 11)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void No_arrangement_that_the_player_can_reach_leaves_a_ring_that_can_never_be_freed(int level)
    {
        // Rings that can never touch turn and fall apart from one another, so each group that can is searched on its own.
        foreach (var group in Tray.Groups(Layout(level)))
        {
            var (stuck, of, example) = Stuck(new Tray(group));
            Assert.True(stuck == 0, $"{stuck} of {of} arrangements cannot be freed, for example {example}");
        }
    }

    [Fact]
    public void The_search_finds_a_lock_ring_held_for_good_by_a_closed_band()
    {
        Part[] band = [new(RingsMono.Body, 0, 0)];
        var tray = new Tray([
            new(new(0, 0), 150, 0, RingsType.Lock, [.. band, new(RingsMono.Lock, 60, 0)]),
            new(new(150, 0), 150, 0, RingsType.Normal, band),
        ]);
        // However the free ring turns, its band stays in the lock ring's clasp, which may never turn while it does.
        var (stuck, of, _) = Stuck(tray);
        Assert.Equal((Steps, Steps), (stuck, of));
    }

    /// <summary>How many of the arrangements reachable from the start can never lead to every ring fallen, and one of them.</summary>
    private static (int Stuck, int Of, string Example) Stuck(Tray tray)
    {
        var (states, next) = tray.Explore();

        // Walk back from the arrangements where every ring has fallen to every arrangement that leads to one of them.
        var back = Enumerable.Range(0, states.Count).Select(_ => new List<int>()).ToArray();
        for (var from = 0; from < states.Count; from++)
        for (var way = 0; way < next.GetLength(1); way++)
        {
            if (next[from, way] >= 0)
                back[next[from, way]].Add(from);
        }
        var solvable = states.Select(tray.AllFallen).ToArray();
        var frontier = new Queue<int>(Enumerable.Range(0, states.Count).Where(state => solvable[state]));
        while (frontier.TryDequeue(out var state))
            foreach (var before in back[state].Where(before => !solvable[before]))
            {
                solvable[before] = true;
                frontier.Enqueue(before);
            }

        var stuck = Enumerable.Range(0, states.Count).Where(state => !solvable[state]).ToList();
        return (stuck.Count, states.Count, stuck.Count > 0 ? tray.Describe(states[stuck[0]]) : "");
    }

    /// <summary>The tray as the panel lays it out.</summary>
    private static Ring[] Layout(int level)
    {
        using var game = Playthrough.AfterTutorial();
        DataCircle.Instance.SetLevel(level);
        var panel = (UIMiniGameLogic)UIManager.Instance.OpenUI(ModuleEnum.UIMiniGameLogic, level)!;
        game.Wait(1);
        return
        [
            .. panel.Rings.Select(ring => new Ring(
                ring.Centre,
                ring.radius,
                ring.angle,
                ring.ringsType,
                [.. ring.mono.Select(part => new Part(part.Kind, part.angle, part.gap))]
            )),
        ];
    }

    /// <summary>
    /// A tray's rules, worked out once for every pair of turns: for each clasp of each ring and each other ring, whether the clasp
    /// sits on that ring's band. A state is each ring's turn in steps from where the layout puts it, or <see cref="Fallen"/>.
    /// </summary>
    private sealed class Tray
    {
        private const int MostStates = 4_000_000;

        private readonly Ring[] rings;

        /// <summary>For ring, clasp and other ring: whether the clasp is on the band, by the two rings' turns.</summary>
        private readonly bool[][][][] on;

        public Tray(Ring[] layout)
        {
            rings = layout;
            on =
            [
                .. rings.Select(
                    (ring, index) =>
                        ring
                            .Parts.Select(part =>
                                rings
                                    .Select(
                                        (other, at) =>
                                            at == index || !part.IsClasp
                                                ? []
                                                : Enumerable
                                                    .Range(0, Steps * Steps)
                                                    .Select(turns =>
                                                        Covers(
                                                            other,
                                                            turns % Steps,
                                                            ring.Centre
                                                                + ring.Radius
                                                                    * Direction(AngleOf(ring, turns / Steps) + part.Angle)
                                                        )
                                                    )
                                                    .ToArray()
                                    )
                                    .ToArray()
                            )
                            .ToArray()
                ),
            ];
        }

        /// <summary>The rings in sets of those that can come to touch, each by way of the others.</summary>
        public static IEnumerable<Ring[]> Groups(Ring[] layout)
        {
            var whole = new Tray(layout);
            var group = Enumerable.Range(0, layout.Length).ToArray();
            int Find(int ring) => group[ring] == ring ? ring : group[ring] = Find(group[ring]);
            for (var ring = 0; ring < layout.Length; ring++)
            for (var other = 0; other < layout.Length; other++)
            {
                if (ring != other && whole.on[ring].Any(clasp => clasp[other].Contains(true)))
                    group[Find(ring)] = Find(other);
            }
            return Enumerable.Range(0, layout.Length).GroupBy(Find).Select(rings => rings.Select(ring => layout[ring]).ToArray());
        }

        public bool AllFallen(byte[] turns) => turns.All(turn => turn == Fallen);

        public string Describe(byte[] turns) =>
            string.Join(", ", turns.Select(turn => turn == Fallen ? "fallen" : $"turned {turn * StepDegrees}°"));

        /// <summary>Every arrangement reachable from the start, and where each step of each ring leads from it (-1: nowhere).</summary>
        public (List<byte[]> States, int[,] Next) Explore()
        {
            List<byte[]> states = [];
            Dictionary<ulong, int> ids = [];
            List<int[]> next = [];
            Id(Settle(new byte[rings.Length]));
            for (var state = 0; state < states.Count; state++)
            {
                var steps = new int[2 * rings.Length];
                for (var ring = 0; ring < rings.Length; ring++)
                for (var way = 0; way < 2; way++)
                    steps[2 * ring + way] = Turned(states[state], ring, way == 0 ? 1 : Steps - 1) is { } after
                        ? Id(Settle(after))
                        : -1;
                next.Add(steps);
                Assert.True(states.Count < MostStates, "The tray has too many arrangements to search.");
            }

            var table = new int[states.Count, 2 * rings.Length];
            for (var state = 0; state < states.Count; state++)
            for (var way = 0; way < 2 * rings.Length; way++)
                table[state, way] = next[state][way];
            return (states, table);

            int Id(byte[] turns)
            {
                var code = turns.Select((turn, index) => (ulong)turn << (8 * index)).Aggregate(0UL, (a, b) => a | b);
                if (!ids.TryGetValue(code, out var id))
                {
                    ids[code] = id = states.Count;
                    states.Add(turns);
                }
                return id;
            }
        }

        private bool On(byte[] turns, int ring, int clasp, int other) =>
            turns[other] != Fallen && on[ring][clasp][other][turns[ring] * Steps + turns[other]];

        /// <summary>Whether one of the ring's clasps of these kinds sits on another standing ring's band.</summary>
        private bool ClaspsABand(byte[] turns, int ring, bool locksOnly) =>
            Enumerable
                .Range(0, rings[ring].Parts.Length)
                .Any(clasp =>
                    rings[ring].Parts[clasp] is { IsClasp: true } part
                    && (!locksOnly || part.Kind == RingsMono.Lock)
                    && Enumerable.Range(0, rings.Length).Any(other => other != ring && On(turns, ring, clasp, other))
                );

        /// <summary>One step of one ring, or nothing when the ring may not turn or one of its locks would come onto a band.</summary>
        private byte[]? Turned(byte[] turns, int ring, int way)
        {
            var type = rings[ring].Type;
            if (turns[ring] == Fallen || type == RingsType.DoubleLock || type == RingsType.Lock && ClaspsABand(turns, ring, true))
                return null;

            var after = (byte[])turns.Clone();
            after[ring] = (byte)((turns[ring] + way) % Steps);
            for (var clasp = 0; clasp < rings[ring].Parts.Length; clasp++)
            {
                if (rings[ring].Parts[clasp].Kind != RingsMono.Lock)
                    continue;
                for (var other = 0; other < rings.Length; other++)
                {
                    if (other != ring && On(after, ring, clasp, other) && !On(turns, ring, clasp, other))
                        return null;
                }
            }
            return after;
        }

        /// <summary>Rings that nothing holds fall away, and what they held may then fall in turn.</summary>
        private byte[] Settle(byte[] turns)
        {
            bool fell;
            do
            {
                fell = false;
                for (var ring = 0; ring < rings.Length; ring++)
                {
                    if (turns[ring] == Fallen || Holds(turns, ring))
                        continue;
                    turns[ring] = Fallen;
                    fell = true;
                }
            } while (fell);
            return turns;
        }

        /// <summary>Whether a clasp of this ring sits on another's band, or another's clasp on this ring's band.</summary>
        private bool Holds(byte[] turns, int ring) =>
            ClaspsABand(turns, ring, false)
            || Enumerable
                .Range(0, rings.Length)
                .Any(other =>
                    other != ring
                    && turns[other] != Fallen
                    && Enumerable
                        .Range(0, rings[other].Parts.Length)
                        .Any(clasp => rings[other].Parts[clasp].IsClasp && On(turns, other, clasp, ring))
                );
    }

    private static bool Covers(Ring ring, int turn, Vector2 clasp)
    {
        var offset = clasp - ring.Centre;
        if (Math.Abs(offset.Length() - ring.Radius) >= RingsMono.BandHalfWidth + RingsMono.ClaspRadius)
            return false;
        var local = float.RadiansToDegrees(MathF.Atan2(offset.Y, offset.X)) - AngleOf(ring, turn);
        return ring
            .Parts.Where(part => part.Kind == RingsMono.Body)
            .Any(body => body.Gap <= 0 || Math.Abs(RingsMono.Wrap(local - RingsMono.GapAt)) >= body.Gap);
    }

    private static float AngleOf(Ring ring, int turn) => ring.Angle + turn * StepDegrees;

    private static Vector2 Direction(float degrees) =>
        new(MathF.Cos(float.DegreesToRadians(degrees)), MathF.Sin(float.DegreesToRadians(degrees)));
}
