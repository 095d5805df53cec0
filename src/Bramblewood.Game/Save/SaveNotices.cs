namespace Bramblewood;

/// <summary>
/// Tells the player, in the game's own words, what happened to the save: once, as play begins or later, when a record was found
/// damaged, and once when saving fails, as on a full disk. The store itself goes on trying, and a purchase is not reported complete
/// to the host meanwhile.
/// </summary>
public sealed class SaveNotices : Singleton<SaveNotices>
{
    public const string RestoredKey = "common.tips.save.restored";
    public const string LostKey = "common.tips.save.lost";
    public const string FailingKey = "common.tips.save.failing";

    private bool hasToldOfDamage;
    private bool hasToldOfFailing;

    protected override void OnUpdate()
    {
        if (!UILoadingScene.HasFinished || LoadingFailure.HasFailed)
            return;

        TellOfDamage();
        if (!hasToldOfFailing && (Store.IsFailing || GameSaveData.Instance.HasFailedToWrite))
        {
            hasToldOfFailing = true;
            Tell(FailingKey);
        }
    }

    private void TellOfDamage()
    {
        if (hasToldOfDamage || !Store.Damage.IsAny)
            return;

        hasToldOfDamage = true;
        Tell(Store.Damage.Lost.Count > 0 ? LostKey : RestoredKey);
    }

    private static void Tell(string key) => UIMessageBoxExLogic.Create(UIBase.Translate(key), MessageExType.Ok);
}
