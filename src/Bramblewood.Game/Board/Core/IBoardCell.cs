namespace Bramblewood;

/// <summary>A cell of a merge board, as the parts that both islands share see it.</summary>
public interface IBoardCell
{
    /// <summary>Column and row on the board's own grid.</summary>
    int x { get; }

    /// <inheritdoc cref="x"/>
    int y { get; }

    /// <summary>The number by which the board and its save know the cell.</summary>
    int Index { get; }

    /// <summary>Reserved: a piece is on its way here, or the piece here is busy. Whoever sets it clears it.</summary>
    bool Locked { get; set; }

    /// <summary>It can be reached from the open part of the island.</summary>
    bool IsAvailable { get; }

    bool IsFogged { get; }

    /// <summary>Clear of fog and within reach.</summary>
    bool IsOpen { get; }

    /// <summary>A new piece could be put here.</summary>
    bool IsEmpty { get; }
}

/// <summary>A piece standing on a merge board, as the parts that both islands share see it.</summary>
public interface IBoardPiece
{
    Node Node { get; }

    /// <summary>The picture of the piece itself, without its footing or its effects.</summary>
    Image Figure { get; }

    /// <summary>It covers two cells by two.</summary>
    bool IsBigSize();

    /// <summary>It may be moved aside to make room for a dragged piece.</summary>
    bool IsPlaceable();

    void SetPosition(Vector2 pos);

    void MoveTo(Vector2 to, Callback? cb = null);

    void BeginDrag();

    void EndDrag();

    void ShowEffects();

    void HideEffects();

    void ShowPlacable();

    void ShowUnplacable();

    void StopHintAnimation();

    void Highlight();

    void ReadyForMerge(Vector2 pos);

    void StopMergeEffect();

    void MergeAlphaEffect();

    void OpenOperation();

    void CloseOperation();
}
