namespace CorvaneGame;

/// <summary>One status of a <see cref="UIStatusController"/>: what it shows and hides, and where a click leads from it.</summary>
public sealed class UIStatusConfig : Component
{
    public Node[] objShow = [];
    public Node[] objHide = [];
    public UIDialog? from;
    public UIDialog? loading;
    public UIDialog? to;

    /// <summary>The status that the dialog <see cref="to"/> is put in.</summary>
    public int status;
}

/// <summary>Switches groups of nodes on and off by a status number.</summary>
public sealed class UIStatusController : Control, IPointerClickHandler
{
    public Text? uiIndex;
    public UIStatusConfig[] statusConfigs = [];

    public int currentStatus { get; private set; }

    public void SetStatus(int status)
    {
        if (statusConfigs.ElementAtOrDefault(status) is not { } config)
            return;

        Array.ForEach(config.objShow, node => node.SetActive(true));
        Array.ForEach(config.objHide, node => node.SetActive(false));
        currentStatus = status;
    }

    public void SetIndexText(int index) => uiIndex?.Value = $"{index}";

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!Interactable || statusConfigs.ElementAtOrDefault(currentStatus) is not { } config)
            return;

        var actions = UIActionManager.Instance.AppendPassage([config.from], config.loading, [config.to]);
        if (config.to?.Node.Find<UIStatusController>() is { } next)
            actions.AppendQueue(next, UIAction.ActionType.STATUS_CHANGE, config.status);
        actions.RunQueue();
    }
}

/// <summary>Builds a numbered row for each status in its list.</summary>
public sealed class UIListManager : Component
{
    public Node? uiListParent;
    public int[] statusConfig = [];
    public string itemPrefab = "";

    protected override void OnFirstFrame()
    {
        foreach (var (index, status) in statusConfig.Index())
        {
            var row = Template.Instantiate<UIStatusController>(itemPrefab, uiListParent ?? Node);
            row.SetStatus(status);
            row.SetIndexText(index + 1);
        }
    }
}
