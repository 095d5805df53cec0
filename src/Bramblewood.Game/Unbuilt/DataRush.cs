namespace Bramblewood;

// The home island's activity, which keeps its run in the rush record.
public sealed partial class DataRush
{
    public string GetMainActivityName() => "";

    public void SetCollectCoin(int coins) { }

    public List<int> CheckTeaPotRule() => [];

    public void CreateNewMainActivityTest(string variant) { }

    public void SetFinish() => newdatasave.mainActivitySave.finish = true;
}
