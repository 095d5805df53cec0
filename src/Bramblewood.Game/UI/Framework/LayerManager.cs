/*
 * Builds the root canvas and its layers, and ends the loading state once the configuration is in.
 * Init has to run before the getters: it makes the canvas, hangs a layer on it for each enum
 * value, then listens for the loading event. That event starts the music and lifts the loading
 * flags.
 */
namespace CorvaneGame;

/// <summary>The root canvas that every panel is drawn on, with its camera and a layer for each <see cref="CoreUILayer"/>.</summary>
public sealed class LayerManager : Singleton<LayerManager>
{
    public const int designWidth = 1920;
    public const int designHeight = 1080;

    private const float CameraSize = 600;
    private const int CameraDepth = 3;

    private readonly Dictionary<int, Node> dicLayer = [];
    private readonly EventGroup _eventGroup = new();
    private Canvas? mainCanvas;

    public void Init()
    {
        AudioManager.isLoading = true;
        // Must come before the layers, since AddLayer asks for the canvas and throws while there
        // is none.
        mainCanvas = CreateRootCanvas();
        foreach (var layer in Enum.GetValues<CoreUILayer>())
            AddLayer(layer.ToString(), (int)layer);
        _eventGroup.AddListener<PatchEventMessageDefine.LoadingConfigComplete>(_ => OnLoadingComplete());
    }

    /// <summary>
    /// Throws for a layer that has not been added, so it cannot be used before Init.
    /// </summary>
    public Node GetLayer(CoreUILayer layer) => dicLayer[(int)layer];

    public Canvas GetMainCanvas() => mainCanvas ?? throw NotYet();

    public Node GetMainCanvasTransform() => GetMainCanvas().Node;

    public Camera GetUICamera() => GetMainCanvas().Camera ?? throw NotYet();

    /// <summary>Whether the HUD is up and no panel covers the board.</summary>
    public bool OnlyHashFramePanel() =>
        GetLayer(CoreUILayer.Normal).Children.Count == 1
        && GetLayer(CoreUILayer.Guide).Children.Count == 0
        && GetLayer(CoreUILayer.Popup).Children.Count == 0;

    /// <summary>
    /// The index is both the key and the sorting order. Adding an index again redirects GetLayer to
    /// the new node, while the old one stays under the canvas.
    /// </summary>
    public void AddLayer(string layerName, int layerIndex)
    {
        var layer = new Node(layerName, GetMainCanvasTransform()) { Sorting = new(SortingLayer.UI2, layerIndex) };
        layer.Stretch();
        dicLayer[layerIndex] = layer;
    }

    private static Canvas CreateRootCanvas()
    {
        // The camera is a node of its own, not a child of the root, so each needs its own mark to
        // survive scene loads.
        var camera = new Node("UICamera") { SurvivesSceneLoads = true }.Add(
            new Camera
            {
                Size = CameraSize,
                Depth = CameraDepth,
                CullingMask = Layers.UI,
            }
        );
        var root = new Node("UIRoot")
        {
            Layer = Layers.UI,
            Sorting = new(SortingLayer.UI2, 0),
            SurvivesSceneLoads = true,
        };
        var canvas = root.Add(
            new Canvas
            {
                Mode = CanvasMode.Screen,
                Camera = camera,
                ReferenceSize = new(designWidth, designHeight),
            }
        );
        // ScreenRatio.instance looks for this component on the root node.
        root.Add<ScreenRatio>();
        return canvas;
    }

    private static InvalidOperationException NotYet() => new("The root canvas has not been made yet.");

    private void OnLoadingComplete()
    {
        AudioManager.isLoading = false;
        if (GameManager.Instance.GetCurrentActivityModel() is { } land)
            AudioManager.PlayMusic(land.Bgm);
        // Drops the listener, so that a later event does not restart the music.
        _eventGroup.RemoveAllListener();
        GameManager.Instance.CanUnlockCollection = true;
    }
}
