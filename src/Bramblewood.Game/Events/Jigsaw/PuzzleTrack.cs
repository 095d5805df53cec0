namespace Bramblewood;

/// <summary>Sums over the jigsaw's track that the task list and the track strip both start from.</summary>
public static class PuzzleTrack
{
    /// <summary>The tokens that reach the step of this number, counting it: the whole track when no step has that number.</summary>
    public static int TokensThrough(List<PuzzleRewardModel> rows, int step)
    {
        var sum = 0;
        foreach (var row in rows)
        {
            sum += row.Token;
            if (row.Id == step)
                break;
        }
        return sum;
    }
}
