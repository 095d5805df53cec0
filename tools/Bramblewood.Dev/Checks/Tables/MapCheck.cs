/*
 * Tests the layout of the home island as sets of tiles and yields a sentence for each place where
 * it breaks. Faults first decodes the land into the ground, then takes away the tiles of the areas
 * to get the clearing that is open from the start; the checks receive these sets and only read
 * them. JoinedToHome, a flood fill from the home tile, decides what can be reached for both the
 * fogs and the islands. The list of areas keeps the table's order, on which the fog check depends.
 */
using Newtonsoft.Json.Linq;
using Tile = (int X, int Y);

namespace Bramblewood.Dev;

/// <summary>The home island holds together: areas and pieces lie on the ground, apart, and within the player's reach.</summary>
public sealed class MapCheck : TableCheck
{
    /// <summary>The tile from which the game works out what is cut off.</summary>
    private static readonly Tile Home = (24, 14);

    /// <summary>How far the camera's centre goes, widened by half of the closest view of a 4:3 window.</summary>
    private static readonly (Vector2 Min, Vector2 Max) InView = (new(-2416, -1712), new(2216, 1912));

    public override IEnumerable<string> Faults(TableShelf tables)
    {
        var ground = Ground(tables["Land_00001"]);
        var areas = tables["Areas"].ToList();
        var clearing = ground.Except(areas.SelectMany(area => Tiles(area["Positions"]))).ToHashSet();
        var pieces = new PieceCatalogue(tables);
        return
        [
            .. CoastFaults(ground),
            .. clearing.Contains(Home) ? [] : new[] { $"The home tile {Home} is not open ground." },
            .. AreaFaults(areas, ground),
            .. areas.SelectMany(area => PieceFaults(area.Text("Uid"), area["Pieces"], [.. Tiles(area["Positions"])], pieces)),
            .. PieceFaults("the first clearing", tables["Guide_001"], clearing, pieces),
            .. FogsOutOfReach(areas, clearing),
            .. IslandFaults(areas, ground),
            .. SeasonFaults(tables, areas),
        ];
    }

    /// <summary>
    /// The grass cells are one flat list, row after row, with a value above 0 for land. Columns
    /// count up from 1 and rows count down from col, so with col 40 index 0 becomes (1, 40) and
    /// index 41 becomes (2, 39). The same number serves as width and height, so the grid is read as
    /// a square.
    /// </summary>
    private static HashSet<Tile> Ground(JToken land)
    {
        var size = land.Number("col");
        return
        [
            .. land.List("grass")
                .Index()
                .Where(cell => (int)cell.Item > 0)
                .Select(cell => (cell.Index % size + 1, size - cell.Index / size)),
        ];
    }

    private static IEnumerable<string> CoastFaults(HashSet<Tile> ground)
    {
        foreach (var (x, y) in ground)
        {
            // The sum of the coordinates sets the horizontal place and their difference the
            // vertical one: tile (24, 14) lands near (-271.5, -506.9). Clamp leaves a point inside
            // the bounds as it is, so a changed point is out of view.
            var world = new Vector2(90.51f * (x + y - 41), 50.69f * (y - x));
            if (Vector2.Clamp(world, InView.Min, InView.Max) != world)
                yield return $"The camera cannot reach {(x, y)}.";
            foreach (var step in (int[])[-1, 1])
            {
                // Only the two diagonals towards x + 1 are tried, so a pair of tiles is reported
                // once, from its left one. Tiles (3, 3) and (4, 4) fail when both (4, 3) and (3,
                // 4) are sea.
                if (ground.Contains((x + 1, y + step)) && !ground.Contains((x + 1, y)) && !ground.Contains((x, y + step)))
                    yield return $"{(x, y)} and {(x + 1, y + step)} meet only at a corner.";
            }
        }
    }

    private static IEnumerable<string> AreaFaults(List<JToken> areas, HashSet<Tile> ground)
    {
        HashSet<Tile> taken = [];
        foreach (var area in areas)
        {
            var tiles = Tiles(area["Positions"]).ToList();
            // The filter also records the tile: Add returns false for one that was taken before,
            // by another area or by a repeat in this one. Sea tiles stop at the first test and are
            // not recorded.
            foreach (var tile in tiles.Where(tile => !ground.Contains(tile) || !taken.Add(tile)))
                yield return $"{area.Text("Uid")} covers {tile}, which is sea or another area's.";
            if (!tiles.Contains((area.Number("Center.X"), area.Number("Center.Y"))))
                yield return $"The centre of {area.Text("Uid")} lies outside it.";
        }
    }

    private static IEnumerable<string> PieceFaults(string place, JToken? placed, HashSet<Tile> free, PieceCatalogue pieces)
    {
        HashSet<Tile> taken = [];
        foreach (var (id, anchors) in placed.Entries())
        foreach (var (x, y) in Tiles(anchors))
        {
            // A large piece spreads from its anchor towards lower x and higher y: anchor (10, 10)
            // covers x 9 to 10 and y 10 to 11. An id that the catalogue does not know counts as
            // one tile.
            Tile[] covered = pieces.Find(id) is { CoversFourTiles: true }
                ? [(x, y), (x - 1, y), (x, y + 1), (x - 1, y + 1)]
                : [(x, y)];
            if (!covered.All(free.Contains))
                yield return $"{id} at {(x, y)} stands off the ground of {place}.";
            if (covered.Any(taken.Contains))
                yield return $"{id} at {(x, y)} stands on another piece.";
            // Tiles are taken even after a fault, so a later piece on the same spot is still
            // reported.
            taken.UnionWith(covered);
        }
    }

    /// <summary>Walks the fogs in the order of the table; each must be whole and joined to what is open before it.</summary>
    private static IEnumerable<string> FogsOutOfReach(List<JToken> areas, HashSet<Tile> clearing)
    {
        HashSet<Tile> open = [.. clearing];
        foreach (var fog in areas.Where(area => area.Text("Price.Currency") == "Mana"))
        {
            open.UnionWith(Tiles(fog["Positions"]));
            // The fog is added before the fill, so its tiles may join through each other, but one
            // stray tile fails the whole fog. A fog that fails stays open for those after it.
            if (!JoinedToHome(open).IsSupersetOf(Tiles(fog["Positions"])))
                yield return $"{fog.Text("Uid")} cannot be reached from the land that is open before it.";
        }
    }

    private static IEnumerable<string> IslandFaults(List<JToken> areas, HashSet<Tile> ground)
    {
        var mainland = JoinedToHome(ground);
        // An area with a quest must carry the flag and share no tile with the land joined to home.
        // A missing flag reads as null and counts as not set.
        return areas
            .Where(area => area.Text("Quest") != "")
            .Where(island => (bool?)island["isActivePurpleFog"] != true || mainland.Overlaps(Tiles(island["Positions"])))
            .Select(island => $"{island.Text("Uid")} is not cut off, so it would count as bought.");
    }

    private static IEnumerable<string> SeasonFaults(TableShelf tables, List<JToken> areas)
    {
        var withPiece = areas
            .Where(area => area.Text("Uid") == "Island4")
            .SelectMany(islet => islet["Pieces"].Entries())
            .SelectMany(piece => Tiles(piece.Value))
            .ToHashSet();
        // Positions are compared with the anchors of Island4's pieces, not with the further tiles
        // that a large piece covers.
        return tables["SnAreas"]
            .Where(area => !withPiece.Contains((area.Number("Position.X"), area.Number("Position.Y"))))
            .Select(area => $"{area.Text("Uid")} has no piece of Island4.");
    }

    private static HashSet<Tile> JoinedToHome(HashSet<Tile> land)
    {
        HashSet<Tile> joined = [];
        Queue<Tile> frontier = new([Home]);
        while (frontier.TryDequeue(out var tile))
        {
            // Add fails for a tile that was visited, which ends the walk although neighbours are
            // queued more than once. Only sides join, not corners, and the result is empty if the
            // home tile is not in the land.
            if (!land.Contains(tile) || !joined.Add(tile))
                continue;
            var (x, y) = tile;
            foreach (var neighbour in (Tile[])[(x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1)])
                frontier.Enqueue(neighbour);
        }
        return joined;
    }

    private static IEnumerable<Tile> Tiles(JToken? positions) =>
        (positions ?? new JArray()).Select(position => (position.Number("X"), position.Number("Y")));
}
