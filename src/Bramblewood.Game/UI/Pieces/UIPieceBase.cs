namespace CorvaneGame;

/// <summary>The parts of a piece's template. It outlives the views that the pool puts on its node, one after another.</summary>
public sealed class UIPieceBase : Component
{
    private static readonly Material Shine = Material.Flash(Color.White);

    /// <summary>Holds the picture or figure; clips and the merge wobble move it.</summary>
    public Node uiImageParent => field ??= Node.Get("Body");
    public Image uiImage => field ??= uiImageParent.Get<Image>("Image");

    /// <summary>A white copy of the picture that pulses over it.</summary>
    public Image uiHighlight => field ??= uiImageParent.Get<Image>("Highlight");

    /// <summary>The mark on the ground that says whether the piece can go here.</summary>
    public Image uiHint => field ??= Node.Get<Image>("Hint");
    public Node uiDragableBase => field ??= Node.Get("DragableBase");
    public Node uiNotDragableBase => field ??= Node.Get("NotDragableBase");
    public Node uiMoveableBase => field ??= Node.Get("MoveableBase");
    public Node uiBase => field ??= Node.Get("Base");

    /// <summary>The four buildings on a castle's plot; no other piece has any.</summary>
    public Image[] uiBuildings => field ??= [.. uiImageParent.Find("Buildings")?.AllBelow<Image>(includeInactive: true) ?? []];
    public Animator animate => field ??= Node.Get<Animator>();

    /// <summary>Undoes whatever the last view did to the parts.</summary>
    public void ResetParts()
    {
        animate.Enabled = true;
        animate.Play(PieceClips.Empty);
        (Node.Alpha, Node.Sorting) = (1, null);
        uiImageParent.ResetPlacement();
        uiImageParent.SetActive(true);

        ResetLook(uiImage.Node, isShown: true);
        foreach (var part in (Node[])[uiDragableBase, uiNotDragableBase, uiMoveableBase, uiBase])
            ResetLook(part, isShown: false);
        foreach (var building in uiBuildings)
            ResetLook(building.Node, isShown: false);

        (uiImage.Sprite, uiImage.Enabled) = (null, true);
        (uiHighlight.Sprite, uiHighlight.Enabled, uiHighlight.Material) = (null, true, Shine);
        uiHighlight.SetActive(false);
        uiHint.SetActive(false);
    }

    private static void ResetLook(Node part, bool isShown)
    {
        var look = part.Get<UITileEffect>();
        look.GrayCastle = look.GrayBuilding = false;
        look.None = true;
        part.SetActive(isShown);
    }
}

/// <summary>The states of a piece's animator.</summary>
public static class PieceClips
{
    public const string Empty = "Empty";
    public const string Appear = "effects_building_appear";
    public const string Upgrade = "effects_building_upgrade";
    public const string CharacterUpgrade = "effects_building_upgrade_char";
    public const string Click = "effects_building_click1";
    public const string LootClick = "effects_building_click2";
    public const string Remove = "effects_building_click3";
    public const string FastRemove = "effects_building_click4";
    public const string Clear = "effects_building_clear";
    public const string Jump = "baoxiang_jump";
    public const string TopLevelIdle = "effects_building_state1";
    public const string Ripe = "effects_building_harvesttips1";
}
