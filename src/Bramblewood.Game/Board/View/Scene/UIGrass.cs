namespace CorvaneGame;

/// <summary>One cell of the home board. The terrain draws the ground; the cell itself only shows while it is cut off.</summary>
public sealed class UIGrass : Component, IBoardCell
{
    public const float CellSize = 128;

    private const int GuideRows = 40;
    private const string CutOffEffect = "effects_mapplanefog2";
    private const string DebugLabels = "UIGrassDebug";
    private const float FlashSeconds = 1;
    private static readonly Color FlashColor = Color.FromBytes(255, 235, 4);

    private Image? uiMain;
    private Node? effectsMapplanefog;
    private bool highlighting;

    public required UIMap Board { get; init; }
    public required MapTile tile { get; init; }
    public required Grass data { get; init; }

    /// <summary>Its place in <see cref="UIMap.grassList"/>, by which the save knows it.</summary>
    public required int Index { get; init; }

    public UIFog? fog { get; set; }

    public int x => tile.x;
    public int y => tile.y;

    /// <summary>The tables and the tutorial count cells from 1, with y upward.</summary>
    public int originx => x + 1;

    /// <inheritdoc cref="originx"/>
    public int originy => GuideRows - y;

    public Vector2 GuidePosition => new(originx, originy);

    public int mainIndex => (x + y) % 2;

    /// <summary>Reserved: a piece is on its way here, or the piece here is busy. Whoever sets it clears it.</summary>
    public bool Locked { get; set; }

    /// <summary>It can be reached from the open part of the island.</summary>
    public bool IsAvailable { get; private set; } = true;

    public UIPiece? AttachPiece => Board.GetPieceByGrass(this);

    /// <summary>Where a piece on this cell has its origin.</summary>
    public Vector2 PiecePosition => UIGame.FixGrassPosForPiece(Node.Position);

    public bool IsFogged => data.IsFogged;

    /// <summary>Clear of fog and within reach.</summary>
    public bool IsOpen => IsAvailable && !data.IsFogged;

    /// <summary>A new piece could be put here.</summary>
    public bool IsEmpty => IsOpen && !Locked && AttachPiece is null;

    /// <summary>Most cells never show it, so it is made when first needed.</summary>
    private Image MainImage
    {
        get
        {
            if (uiMain is null)
            {
                uiMain = Template.Instantiate<Image>(nameof(UIGrass), Node);
                uiMain.Sprite = Assets.Load<Sprite>($"main_tile_grass_{mainIndex + 1}");
            }
            return uiMain;
        }
    }

    public static UIGrass Create(UIMap board, MapTile tile, Grass ground, int index) =>
        new Node($"{index}", board.mapParent) { LocalPosition = new Vector2(tile.x, -tile.y) * CellSize }.Add(
            new UIGrass
            {
                Board = board,
                tile = tile,
                data = ground,
                Index = index,
            }
        );

    public UIPiece? GetPieceObject() => AttachPiece;

    /// <summary>
    /// In a developer's build, labels the cell with its board and guide coordinates and its index, which the saves and the
    /// tutorial's steps name it by. They lie on the ground, so the board must have drawn its terrain first.
    /// </summary>
    public void ShowGrassIndex(int grassIndex)
    {
        if (!GameManager.IsDebugBuild)
            return;

        var labels = Template.Instantiate(DebugLabels, Board.Ground);
        labels.LocalPosition = Node.Position;
        foreach (var node in labels.SelfAndDescendants())
            node.Layer = Board.Ground.Layer;
        labels.Get<Text>("Debug").Value = $"{x}:{y}";
        labels.Get<Text>("OriginDebug").Value = $"{originx}:{originy}";
        labels.Get<Text>("GrassIndex").Value = $"{grassIndex}";
    }

    public void SetGray(bool gray)
    {
        IsAvailable = !gray;
        if (!gray && uiMain is null)
            return;

        MainImage.Node.Get<UITileEffect>().Gray = gray;
        MainImage.SetActive(gray);
    }

    /// <summary>Shows the cell and its piece as cut off from the open island, or as joined to it.</summary>
    public void SetPurple(bool isPurple)
    {
        SetGray(isPurple);
        AttachPiece?.SetPurple(isPurple);
        if (!isPurple)
        {
            EffectPool.Instance.PushLoopEffect(CutOffEffect, effectsMapplanefog);
            effectsMapplanefog = null;
        }
        else if (effectsMapplanefog is null && !data.areaId.Contains("Island"))
            effectsMapplanefog = EffectPool.Instance.PlayLoopEffect(CutOffEffect, Node.Position, Board.Ground);
    }

    public void Highlight()
    {
        if (highlighting)
            return;

        highlighting = true;
        var rest = MainImage.Color;
        MainImage.Color = FlashColor;
        MainImage.ColorTo(rest, FlashSeconds).OnComplete(() => highlighting = false);
    }

    /// <summary>Takes the piece off this cell, and off its other cells if it covers four, and ends the cell's reservation.</summary>
    /// <param name="destroy">The piece also leaves the board and the save.</param>
    public void RemovePiece(bool destroy)
    {
        if (AttachPiece is { } piece)
        {
            var objectIndex = piece.data.objectIndex;
            if (destroy)
                PiecePool.Instance.PushPiece(piece.Node.Name, piece.Node);
            Board.RemoveGrassIndex(Index, piece);
            if (destroy)
            {
                DataMap.Instance.DestroyPiece(objectIndex);
                Messenger.Broadcast(EventDefine.PIECE_DESTROY);
            }
        }
        Locked = false;
    }
}
