/*
 * Builds two tables whose lengths both follow Prices: one castle with a single room that lists its
 * task ids, and a row for each task with its price and the task before it. TaskId makes the ids
 * for both, so the room's list and the rows agree.
 */
namespace Bramblewood.Content.Tables;

/// <summary>The timber castle's great hall and its six decorations. Each opens when the one before it is done.</summary>
public sealed class CastleRoomTables : ITableSource
{
    /// <summary>In brushes. The guide's one brush must pay for the first.</summary>
    private static readonly int[] Prices = [1, 4, 7, 10, 13, 15];

    public IEnumerable<Table> Tables() => [new("item_tbcastletask", Castles()), new("item_tbcastletasklist", Tasks())];

    private static string TaskId(int step) => $"AM_Room_A_{step}";

    private static object[] Castles() =>
        [
            new
            {
                CastleID = "AM",
                Avatar = "AM",
                Resourcelist = "CastleHall",
                Rules = new[]
                {
                    new
                    {
                        RoomID = "Room_A",
                        Level = 1,
                        Tasklist = Enumerable.Range(1, Prices.Length).Select(TaskId),
                        Effect = "effects_castle_replay",
                        TaskSFX = "SFX_FX_puzzle_finish",
                    },
                },
            },
        ];

    /// <summary>
    /// Steps count from 1 and Prices from 0: step 3 costs Prices[2], which is 7, and waits for
    /// AM_Room_A_2. Step 1 has an empty PreTask, so it heads the chain.
    /// </summary>
    private static IEnumerable<object> Tasks() =>
        Enumerable
            .Range(1, Prices.Length)
            .Select(step => new
            {
                DecoTask = TaskId(step),
                PropNum = Prices[step - 1],
                PreTask = step == 1 ? [] : new[] { TaskId(step - 1) },
                TaskContent = $"Castle.deco.AM1.task{step}",
                TaskIcon = $"icon_castle_task_{step}",
                Animation = $"step{step}",
                TaskSFX = "SFX_common_complete",
            });
}
