namespace Bramblewood;

public partial class MainActivitySave
{
    public bool isActivityIn;

    public string activityType = "";
}
