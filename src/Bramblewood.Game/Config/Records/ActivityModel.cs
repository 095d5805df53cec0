using Newtonsoft.Json;

namespace Bramblewood;

/// <summary>The definition of a land that the player can stand on: a row of "item_tbactivity", found by its name.</summary>
public sealed class ActivityModel
{
    public const int DefaultGridSize = 40;

    public int Id { get; set; }
    public string Name { get; set; } = "";

    // Texts and pictures of the rush panels.
    public string ActivityTitle { get; set; } = "";
    public string ActivityRushDesc { get; set; } = "";
    public string ActivityDesc { get; set; } = "";
    public string ActivityBg { get; set; } = "";
    public string ActivityRewardBg { get; set; } = "";
    public string RushEventPrefab { get; set; } = "";
    public string ActivityInfoPrefab { get; set; } = "";
    public string TokenImage { get; set; } = "";

    // The look and sound of the land.
    public string Bgm { get; set; } = "";
    public string EffectPrefab { get; set; } = "";
    public string OceanPrefab { get; set; } = "";
    public string DragableImg { get; set; } = "";
    public string NotDragableImg { get; set; } = "";
    public string BuildingTrail { get; set; } = "";
    public string FogAlpha { get; set; } = "";
    public string Fog { get; set; } = "";

    // Fireflies.
    public string Magicspirit { get; set; } = "";
    public string MagicspiritExplode { get; set; } = "";
    public string[] MagicSpiriteDrop { get; set; } = [];
    public string MagicSpiritDropDefault { get; set; } = "";

    // The camera.
    public float CameraSize { get; set; }
    public Vector2 CameraPos { get; set; }
    public Edge CameraEdge { get; set; } = new(0, 0, 0, 0);
    public Vector2 CameraStartPos { get; set; }
    public float CameraStartSize { get; set; }

    /// <summary>Where the camera goes after the land's opening panel; zero for no move.</summary>
    public Vector2 TargetPos { get; set; }

    // The portal that leads here.
    public string PortalName { get; set; } = "";
    public string PortalDesc { get; set; } = "";
    public string PortalImage { get; set; } = "";
    public TargetReward[] TargetReward { get; set; } = [];

    // Characters and their trades.
    public string[] NPCList { get; set; } = [];
    public string NPCIcon { get; set; } = "";
    public string EventChangeInfoImage1 { get; set; } = "";
    public string EventChangeInfoImage2 { get; set; } = "";
    public string EventChangeInfoImage3 { get; set; } = "";
    public string EventChangeInfoDesc { get; set; } = "";

    // The land's collection.
    public string CollectionId { get; set; } = "";
    public TargetReward[] CollectionReward { get; set; } = [];
    public bool IsRewardSkin { get; set; }
    public string CollectionSkinIcon1 { get; set; } = "";
    public string CollectionSkinIcon2 { get; set; } = "";
    public string CollectionProgressIcon { get; set; } = "";
    public string CollectionBtnIcon { get; set; } = "";
    public string CollectionImage { get; set; } = "";

    /// <summary>The kind of land: "Outland" marks one that is restored point by point.</summary>
    public string EventType { get; set; } = "";

    /// <summary>The side of the land's square grid as the table gives it; see <see cref="GridSize"/>.</summary>
    public int CellRange { get; set; }

    [JsonIgnore]
    public int GridSize => CellRange < 1 ? DefaultGridSize : CellRange;

    // The table's own spelling of three columns.
    [JsonProperty]
    private string Magicspirit_Explode
    {
        set => MagicspiritExplode = value;
    }

    [JsonProperty]
    private string[] MagicSpirite_Drop
    {
        set => MagicSpiriteDrop = value;
    }

    [JsonProperty]
    private string MagicSpirit_Drop_Default
    {
        set => MagicSpiritDropDefault = value;
    }

    public override string ToString() => $"{{ Id:{Id},Name:{Name},}}";
}

/// <summary>The rectangle that a land's camera stays in.</summary>
public sealed class Edge(float MIN_X, float MAX_X, float MIN_Y, float MAX_Y)
{
    public float MINX { get; set; } = MIN_X;
    public float MAXX { get; set; } = MAX_X;
    public float MINY { get; set; } = MIN_Y;
    public float MAXY { get; set; } = MAX_Y;

    public override string ToString() => $"{{ MINX:{MINX},MAXX:{MAXX},MINY:{MINY},MAXY:{MAXY},}}";
}
