namespace Bramblewood;

/// <summary>A row of the table "Tips": the key of a text, or the text itself.</summary>
public sealed record TipsObject(int Id, string? LocalizationID, string Tips);

/// <summary>The numbered tips, and the toasts that float up with them.</summary>
public sealed class TipsManager : Singleton<TipsManager>
{
    private const float MergeTipRestSeconds = 10;

    private List<TipsObject> tipsObjects = [];
    private bool canShow = true;

    public void LoadData()
    {
        tipsObjects = ResourceManager.LoadTable<List<TipsObject>>("Tips");
        Listen<string>(EventDefine.SHOW_TIP, ShowTip);
    }

    public TipsObject? GetTipsObject(int id) => tipsObjects.Find(tip => tip.Id == id);

    public void ShowTip(string tipContent) => UITipsLogic.Create("ShowTip", tipContent);

    /// <summary>A tip that pictures a piece as {0} and what merging it makes as {1}.</summary>
    public void ShowTip2(string pattern, UIPiece templete) => UITipsLogic.Create("ShowTip2", pattern, templete);

    /// <summary>A tip that a player may provoke over and over, and so is dropped while the last one is fresh.</summary>
    public void ShowMergeTip(string tipContent)
    {
        if (!canShow)
            return;

        ShowTip(tipContent);
        canShow = false;
        Routines.After(MergeTipRestSeconds, () => canShow = true);
    }
}
