using Bramblewood.Dev;

namespace Bramblewood.Tests;

public class RestoreTests
{
    [Fact]
    public void Every_one_cell_piece_of_the_home_island_stands_on_the_board_and_is_there_after_a_restart()
    {
        using var game = Playthrough.AfterTutorial();

        // Villagers come last, since their arrival turns their keepsakes into coins. A brush lasts only while decoration is on,
        // the visitor's wares and obstacle only while it visits (VisitorTests), and an event island's traders never leave it.
        var islandFolk = GameManager
            .Instance.GetActivityModelList()
            .SelectMany(island => island.NPCList)
            .Where(obid => !Enum.TryParse<Define.Character>(obid["NPC_".Length..], out _))
            .ToHashSet();
        var obids = PieceTypesManager
            .Instance.pieceTypes.SelectMany(row => row.obid.Split(','))
            .Where(obid =>
                PieceManager.Instance.CreateData(obid)
                    is not (null or Castle or Mine or Brush or ActivitySpecial or Obstacle { special: true })
                && obid != Character.WorkerObid
                && !islandFolk.Contains(obid)
            )
            .OrderBy(obid =>
                PieceManager.Instance.CreateData(obid) switch
                {
                    Decoration => 0,
                    Character => 2,
                    _ => 1,
                }
            )
            .ToList();
        var room = game.Board.FindAllEmptyGrass().Select(Cell.Of).ToList();

        foreach (var batch in obids.Chunk(room.Count))
        {
            foreach (var (obid, cell) in batch.Zip(room))
                game.WithPiece(obid, cell);

            game.Wait(0.2).Restart();

            Assert.Equal(batch, room.Take(batch.Length).Select(cell => game.PieceAt(cell)?.obid));
            foreach (var cell in room.Take(batch.Length))
                game.GrassAt(cell).RemovePiece(destroy: true);
        }
    }
}
