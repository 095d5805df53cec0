using System.Globalization;

namespace CorvaneGame;

// The panel's longer commands: redeeming a code, switching the language, a festival for an hour and a test save.
public sealed partial class UIGMDebugLogic
{
    private const string RedeemMethod = "verify";
    private const string RedeemApp = "Tamsin";
    private const string DefaultRedeem = "defaultType";
    private const int RedeemAccepted = 200;
    private const float LanguageSeconds = 5;
    private const int TestFestivalSeconds = 3600;

    private static readonly string[] TestFestivals =
    [
        "EnergyFirefly",
        "FastEnergy",
        "FastWorker",
        "CoinSpeedUp",
        "FastGrow",
        "FastOrder",
        "EnergyShopping",
    ];

    /// <summary>Asks the redeem server about a code; its reply, or none, goes to <see cref="ShowSuceessfulPanel"/>.</summary>
    public void CheckRedeem(string code)
    {
        if (code.Trim().Length == 0)
        {
            GameManager.Instance.ShowTip("redeem_is_empty");
            return;
        }

        if (GameSettings.Current.RedeemServer.Length == 0)
            ShowSuceessfulPanel(null);
        else
            Routines.Run(Redeem(code)).EndWith(this);
    }

    /// <summary>A reply that grants items queues them as a gift, which the gift panel does not count as one of the servers'.</summary>
    public void ShowSuceessfulPanel(string? reply)
    {
        OnClose();
        if (RedeemedItems(reply) is not { } items)
        {
            GameManager.Instance.ShowTip("redeem_is_not_exit");
            return;
        }

        var gift = new CompensationObject
        {
            UniqueID = CompensationObject.FixedId,
            CreateDate = $"{Utils.DeviceNow.Day}",
            items = items,
        };
        UIManager.Instance.PushUI(ModuleEnum.UICompensationLogic, new List<CompensationObject> { gift }, true);
    }

    public void OnSwitchLanguage(string language)
    {
        OnClose();
        UIMainLoadingLogic.Create();
        Routines.Run(SwitchTo(language));
    }

    private IEnumerator<Wait> Redeem(string code)
    {
        var url = $"{GameSettings.Current.RedeemServer}:{GameSettings.Current.RedeemPort}//corvane/corvane/{RedeemMethod}";
        var request = Web.PostJson(url, Json.Write(new { appName = RedeemApp, redeemCode = code }));
        yield return request.Done;
        ShowSuceessfulPanel(request.Succeeded ? request.Text : null);
    }

    /// <summary>The items of an accepted reply: a hundred coins by default, else "id#count" entries between semicolons.</summary>
    private static List<ItemObject>? RedeemedItems(string? reply)
    {
        if (!Json.TryRead<RedeemReply>(reply, out var answer) || answer is not { resultCode: RedeemAccepted })
            return null;
        if (answer.type == DefaultRedeem)
            return [new() { id = "coin", num = 100 }];

        return
        [
            .. (answer.type ?? "")
                .Split(';')
                .Select(entry => entry.Split('#'))
                .Where(parts => parts.Length == 2 && int.TryParse(parts[1], CultureInfo.InvariantCulture, out _))
                .Select(parts => new ItemObject { id = parts[0], num = int.Parse(parts[1], CultureInfo.InvariantCulture) }),
        ];
    }

    // Outlives the panel, which is gone before the loading page ends.
    private static IEnumerator<Wait> SwitchTo(string language)
    {
        yield return Wait.NextFrame;
        Localization.Language = language;
        yield return Wait.Seconds(LanguageSeconds);
        Messenger.Broadcast(EventDefine.GAME_START);
    }

    /// <summary>One festival of a random kind, from a minute ago for an hour: the language stays as it is.</summary>
    private static void StartTestFestival()
    {
        var now = Utils.DeviceNow;
        DataNewFestivalLimit.Instance.CheckRewardActivity(
            new FestivalLimitConfig
            {
                id = Utils.ClampToInt(Utils.GetTimeStamp()),
                duringTime = $"{TestFestivalSeconds}",
                startTime = now.AddMinutes(-1).ToString(CultureInfo.InvariantCulture),
                endTime = now.AddSeconds(TestFestivalSeconds).ToString(CultureInfo.InvariantCulture),
                rushName = TestFestivals[RandomUtils.Range(0, TestFestivals.Length - 1)],
            }
        );
    }

    /// <summary>
    /// Puts a test save from the package in place of this one and starts again: a named account's, which also forgets everything
    /// this device holds, or the build's own test save.
    /// </summary>
    private static void LoadTestSave(string userId)
    {
        if (!userId.All(char.IsAsciiLetterOrDigit))
        {
            Log.Warning($"'{userId}' is no account id: it may hold only letters and digits.");
            return;
        }

        var asset = StorageManager.GetUserDataPath(userId.Length > 0 ? userId : GameSettings.Current.TestAccountId);
        if (!Assets.Exists(asset, AssetKind.Data))
        {
            Log.Warning($"There is no test save {asset}.");
            return;
        }

        var bytes = Assets.ReadBytes(asset, AssetKind.Data);
        File.Delete(SaveFile.BackupPath);
        File.WriteAllBytes(SaveFile.BackupPath, bytes);
        if (userId.Length > 0)
            Store.DeleteAll();

        SaveFile.RestoreBackup();
        StorageManager.Instance.LoadFromLocal();
        DataUser.Instance.TestUserData();
        DataUser.Instance.SetFacebookUserId(GameSettings.Current.TestAccountId);
        Store.Flush();
        File.Delete(SaveFile.BackupPath);
        NativeMethod.RestartApp();
    }

    private sealed record RedeemReply(int resultCode, string? type);
}
