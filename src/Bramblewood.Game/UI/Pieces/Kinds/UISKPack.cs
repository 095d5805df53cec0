/*
 * Shows a pack that is filled once on creation and opened through a panel, whose callback is
 * OpenSK. What does not fit on the board stays in the pack and is saved; an empty pack leaves
 * after its opening time. A level-up rolls the remaining contents again.
 */
namespace CorvaneGame;

/// <summary>A pack of seeds, produce and belongings.</summary>
public sealed class UISKPack : UILootHolder
{
    private const string TutorialArea = "Fog 5_1";

    private SKPack Pack => (SKPack)data;

    public static UISKPack Create(Node? parent, SKPack data, Vector2 pos)
    {
        var view = Spawn<UISKPack>(PlainTemplate, data, pos);
        view.FillIfEmpty(() => GameManager.Instance.CalSKPackObjects(data).ToLoot());
        view.Announce();
        return view;
    }

    public override void Init()
    {
        base.Init();
        UpdateView();
    }

    public override void SetGray(bool isGray) => ShowGrayOrAppear(isGray);

    public override void ActualUnlockPiece()
    {
        // Set first, so that a later SetGray(false) does not play the appearing animation.
        isActualUnlockPiece = true;
        base.ActualUnlockPiece();
    }

    public override void OpenUI()
    {
        HideArrowDelay();
        base.OpenUI();
        UIManager.Instance.OpenUI(ModuleEnum.UISKPacksLogic, Pack, new Callback(OpenSK));
    }

    public override void BeginDrag() => HideArrowDelay();

    public void OpenSK()
    {
        // The panel may call back after the pack has been emptied.
        if (IsSpent)
            return;
        if (!DropLoot(CreatePieceSource.Normal))
        {
            Save();
            return;
        }

        RemoveClickAnimate();
        LeaveAfter(OpeningSeconds);
    }

    public void ShowArrow()
    {
        if (IsWithinReach && AttachGrass is { data.areaId: TutorialArea })
            ShowArrowDelay(NoTimeLimit);
    }

    /// <summary>
    /// The level itself is not used; the new roll is based on the pack and on how much of each kind
    /// it still holds.
    /// </summary>
    public void LevelUpRefreshLoot(int level) =>
        RerollSoon(held => GameManager.Instance.ReCalSKPackObjects(Pack, held.Plants, held.Resources, held.Characters));

    protected override void OnFirstFrame()
    {
        Listen(EventDefine.SKPACK_SHOW_ARROW, ShowArrow);
        Listen<int>(EventDefine.LEVEL_UP, LevelUpRefreshLoot);
    }
}
