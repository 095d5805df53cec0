namespace Bramblewood.Dev;

// The castle's room: its brushes, gathered from the board while the room is open for decorating, and its decorations, bought
// with them one after another inside the castle.
public sealed partial class Bot
{
    private const string Hall = "UICastleDecorate";
    private const float EntranceSeconds = 8;

    private static DataCastleSave Rooms => DataCastleSave.Instance;

    private static bool IsDecorating => Rooms.GetStartCastleDeco();

    /// <summary>The decorations bought so far in the room that the HUD's button leads to.</summary>
    public static int Decorations => Rooms.castleSaveDatas is [{ Tasks: var tasks }, ..] ? tasks.Count : 0;

    private IEnumerable<Chore> Decorating()
    {
        if (!IsDecorating)
            yield break;

        foreach (var brush in Pieces.Where(piece => piece.dataType == Define.PieceType.BRUSH))
            yield return Click("gather the brush", brush);
        if (CastleManager.Instance.CheckCastleTask(Rooms.GetCastleGold()) && game.CanClick("CastleRoomBtn"))
            yield return new($"decorate the castle's room with {Rooms.GetCastleGold()} brushes", Decorate);
    }

    /// <summary>Goes in by the HUD's button, buys every decoration that the brushes pay for, and comes out again.</summary>
    private void Decorate()
    {
        TryClick("CastleRoomBtn");
        game.WaitUntil(() => game.CanClick($"{Hall}/TaskBtn"), EntranceSeconds);
        for (var bought = 0; bought < MostPanelClicks && NextDecoration() is { } task; bought++)
        {
            var before = Decorations;
            ReadNotes();
            if (!game.IsShowing("UICastleTask"))
                TryClick($"{Hall}/TaskBtn");
            game.Wait(2 * BeatSeconds);
            ReadNotes();
            if (!TryClick($"{task}/RewardBtn"))
                break;
            game.WaitUntil(() => Decorations > before, EntranceSeconds).Wait(EntranceSeconds / 2);
        }
        ReadNotes();
        TryClick("UICastleTask/CloseBtn");
        TryClick($"{Hall}/CloseBtn");
        game.WaitUntil(() => Sight.HasBoard() && Sight.IsBoardInReach(), EntranceSeconds);
    }

    /// <summary>The room tells once how brushes are won, over whatever else is open.</summary>
    private void ReadNotes() => TryClick("UICastleTokenInfo/Mask", "UICastleBrush/CloseBtn");

    /// <summary>The room's next decoration, while the brushes pay for it.</summary>
    private static string? NextDecoration()
    {
        if (Rooms.castleSaveDatas is not [var room, ..] || !CastleManager.Instance.CheckCastleTask(Rooms.GetCastleGold()))
            return null;

        return CastleManager.Instance.TowerConfig[room.Castle].Room(room.RoomID).Tasklist.ElementAtOrDefault(room.Tasks.Count);
    }
}
