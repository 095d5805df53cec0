namespace CorvaneGame;

/// <summary>The root of the home island's scene, through which everything else reaches the board and its cameras.</summary>
public sealed class UIControl : Component
{
    public const string SceneName = "MainScene";
    public const string ArrowTemplate = "effects_UI_Arrowtip";

    private static readonly RunLocal<UIControl?> loaded = new(() => null);

    /// <summary>Null while another scene is up.</summary>
    public static UIControl? instance => loaded.Value.IsAlive() ? loaded.Value : null;

    public static UIControl Current => instance ?? throw new InvalidOperationException("The home island is not loaded.");

    public static UIMap Board => Current.uiMap;

    public static UIGame Game => Current.uiGame;

    public UIMap uiMap => field ??= Node.Get<UIMap>("LandCanvas");
    public UIGame uiGame => field ??= Node.Get<UIGame>("LandCanvas");
    public Node uiEffect => field ??= Node.Get("LandCanvas/Effects");
    public Camera gameCamera => field ??= Node.Get<Camera>("GameCamera");
    public Camera uiCamera => LayerManager.Instance.GetUICamera();

    /// <summary>Holds the arrows and bubbles that follow places on the board.</summary>
    public Node uiGameCanvas => field ??= Node.Get("LandCanvas/GameCanvas");
    public Node uiCanvas => LayerManager.Instance.GetMainCanvasTransform();
    public GuideMaskControl guideMaskControl => field ??= Node.Get<GuideMaskControl>("GuideMask");
    public bool noLog { get; set; } = true;

    /// <summary>Replaces the current scene with the home island, which starts to build its board.</summary>
    public static UIControl LoadScene()
    {
        Scenes.Load(SceneName, () => Template.Instantiate(SceneName, null));
        return Current;
    }

    public static string GetObstacleObid(Define.BuildingType type, int level) => SpritesManager.GetObstacleSprite(type, level);

    public static string GetResourceObid(Define.BuildingType type, int level) => SpritesManager.GetResourceSprite(type, level);

    /// <summary>The id under which a piece is drawn: obstacles and resources of neighbouring levels share a picture.</summary>
    public static string GetRealObid(string obid) =>
        PieceManager.Instance.GetPieceInfo(obid) switch
        {
            { pieceType: Define.PieceType.OBSTACLE } info => GetObstacleObid(FamilyOf(info), info.level),
            { pieceType: Define.PieceType.RESOURCE } info => GetResourceObid(FamilyOf(info), info.level),
            _ => obid,
        };

    public static void SetSortingLayer(Node node, int baseLayer, int layer, SortingLayer name) =>
        node.Sorting = new(name, baseLayer + layer);

    /// <summary>Where a point of the board appears, in units of the root canvas from the middle of the screen.</summary>
    public Vector2 GameToUiPosition(Vector2 pos) => gameCamera.ToWorldOf(uiCamera, pos) / uiCanvas.Scale.X;

    /// <summary>The point of the board under a world position of the interface.</summary>
    public Vector2 UiToGamePosition(Vector2 pos) => uiCamera.ToWorldOf(gameCamera, pos);

    public void ShowOrHideGuideMask(bool active) => guideMaskControl.SetActive(active);

    public Node? GetGuideArrow() => uiGameCanvas.Find(ArrowTemplate);

    /// <summary>A small guide arrow that points down at a place of the board's canvas.</summary>
    public Node ShowBoardArrow(Vector2 place)
    {
        const float Scale = 0.5f;
        var arrow = PiecePool.Instance.GeneratePiece(ArrowTemplate, place, uiGameCanvas);
        (arrow.Rotation, arrow.Scale) = (0, new(Scale));
        return arrow;
    }

    /// <summary>Lets a board arrow play its way out, then pools it.</summary>
    public static void HideBoardArrow(Node arrow) =>
        arrow.Get<Animator>("Arrow").Play("out", () => PiecePool.Instance.PushPiece(ArrowTemplate, arrow));

    public void DestoryGuideMask() => guideMaskControl.NewGuideTra?.Destroy();

    protected override void OnAwake() => loaded.Value = this;

    private static Define.BuildingType FamilyOf(PieceInfo info) =>
        info.objType == Define.BuildingType.UNKNOW ? Define.BuildingType.A : info.objType;
}
