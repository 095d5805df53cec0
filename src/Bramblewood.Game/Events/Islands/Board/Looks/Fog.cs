namespace Bramblewood.Event;

/// <summary>
/// The fog over one tile of a fogged area: a full cloud while the area is locked, a faded veil over the pieces once it is
/// unlocked, and a hidden fog that still blocks over a restoration area. Its pictures are the island's own.
/// </summary>
public sealed class Fog : Component
{
    public const string TemplateName = "Fog";

    /// <summary>A faded fog: its area is unlocked but not cleared.</summary>
    public const int Faded = 1;

    /// <summary>A full fog: its area is locked.</summary>
    public const int Full = 2;

    private const float Lift = 0.13f;
    private const float FullScale = 0.63f;
    private const float FadedScale = 0.65f;
    private const float FadedAlpha = 0.5f;
    private const float FadeSeconds = 0.5f;

    private List<AssetHandle>? assetOperationHandleList = new(10);

    /// <summary>Where the fog was made, raised as a full cloud stands.</summary>
    private Vector2 pos;

    public int fogStatus { get; private set; }

    /// <summary>The endless fade has been started.</summary>
    public bool isFade { get; private set; }

    private Image spriteRenderer => field ??= Node.Get<Image>("Cloud");

    /// <summary>A fog under a parent, raised a little above the point of its tile and drawn at the fog's own scale.</summary>
    public static Fog Create(Node parent, Vector2 position)
    {
        var handle = Assets.LoadHandle<Template>(TemplateName);
        var fog = Template.Instantiate<Fog>(TemplateName, parent);
        fog.pos = position + new Vector2(0, Lift);
        (fog.Node.LocalPosition, fog.Node.Scale) = (fog.pos, new Vector2(FullScale));
        fog.assetOperationHandleList?.Add(handle);
        return fog;
    }

    /// <summary>The faded veil, which sits back on its tile's point and draws over the pieces; or the full cloud.</summary>
    public void Show(bool isAlpha)
    {
        var island = GameManager.Instance.GetCurrentActivityModel();
        spriteRenderer.Sprite = Picture(isAlpha ? island?.FogAlpha : island?.Fog);
        if (!isAlpha)
        {
            fogStatus = Full;
            return;
        }

        (Node.LocalPosition, Node.Scale) = (pos - new Vector2(0, Lift), new Vector2(FadedScale));
        fogStatus = Faded;
        if (LandManager.Instance.currentLand is { } land)
            Node.SetParent(land.PurpleFogParent, keepWorldPlacement: false);
    }

    /// <summary>The fog of a restoration area: it blocks as a full fog, but is not drawn.</summary>
    public void SetFogRestoration()
    {
        fogStatus = Full;
        Node.SetActive(false);
    }

    /// <summary>Starts the fog breathing between whole and half seen, once.</summary>
    public void PlayFade()
    {
        if (!this.IsAlive() || isFade)
            return;

        isFade = true;
        spriteRenderer.FadeTo(FadedAlpha, FadeSeconds).Eased(Ease.InOutSine).Yoyo();
    }

    public void SetSortingOrder(int order) => Node.Sorting = new(SortingLayer.UI1, order);

    protected override void OnDestroy()
    {
        spriteRenderer.Node.KillTweens();
        assetOperationHandleList?.ForEach(handle => handle.Release());
        assetOperationHandleList?.Clear();
        assetOperationHandleList = null;
    }

    /// <summary>A picture that the island names, its handle kept; none for a name that is blank or not there.</summary>
    private Sprite? Picture(string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || !Assets.Exists(name, AssetKind.Sprite))
            return null;

        assetOperationHandleList?.Add(Assets.LoadHandle<Sprite>(name));
        return Assets.Load<Sprite>(name);
    }
}
