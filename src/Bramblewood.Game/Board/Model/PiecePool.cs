namespace Bramblewood;

/// <summary>Keeps the nodes of pieces, arrows and other small board things for reuse, by the name of their template.</summary>
public class PiecePool : Singleton<PiecePool>
{
    private const int WorthResetting = 50;

    private readonly Dictionary<string, Queue<Node>> pieces = [];
    private bool isComplete = true;

    public int count => pieces.Values.Sum(waiting => waiting.Count);

    /// <summary>An active node of a template under a parent, by default the board's pieces.</summary>
    public Node GeneratePiece(string key, Vector2 pos = default, Node? parent = null)
    {
        parent ??= UIControl.Game.uiPiecesParent;
        var node =
            pieces.TryGetValue(key, out var waiting) && waiting.TryDequeue(out var pooled)
                ? pooled
                : Template.Instantiate(key, parent);
        node.SetParent(parent);
        (node.LocalPosition, node.Scale, node.Name) = (pos, Vector2.One, key);
        node.SetActive(true);
        return node;
    }

    /// <summary>Takes a node back, without the piece view that was on it.</summary>
    public void PushPiece(string key, Node? obj)
    {
        if (!obj.IsAlive() || obj.Parent == Node)
            return;

        obj.KillTweens();
        obj.Sorting = null;
        obj.Find<UIPiece>()?.DestroyNow();
        obj.SetActive(false);
        obj.SetParent(Node);
        pieces.TryAdd(key, []);
        pieces[key].Enqueue(obj);
    }

    /// <summary>Takes back the node of an event island's piece.</summary>
    public void PushLandPiece(string key, Node? obj)
    {
        if (obj.IsAlive() && obj.Find<Event.Piece>() is { } piece)
        {
            piece.ResetPiece();
            piece.DestroyNow();
        }
        PushPiece(key, obj);
    }

    public IEnumerator<Wait> ResetCache()
    {
        pieces.Clear();
        Node.DestroyChildren();
        isComplete = true;
        yield return Wait.NextFrame;
    }

    public void ResetCacheNow(bool isForce)
    {
        if (!isComplete || (!isForce && count < WorthResetting))
            return;

        isComplete = false;
        StartRoutine(ResetCache());
    }
}
