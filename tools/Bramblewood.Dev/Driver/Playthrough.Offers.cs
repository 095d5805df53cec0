namespace Bramblewood.Dev;

// Offers and payments.
public sealed partial class Playthrough
{
    /// <summary>Starts an offer whatever its conditions, and waits for its panel.</summary>
    public Playthrough WithOffer(string uid)
    {
        DataOffer.Instance.AddNewOffer(
            OfferManager.Instance.GetOfferObject(uid) ?? throw new ArgumentException($"No offer {uid}.")
        );
        return WaitForPanel("UIPurchasePackage");
    }

    /// <summary>Counts a story quest as done and rewarded, tells the game so, and reads the story that follows.</summary>
    public Playthrough WithQuestDone(string questId)
    {
        DataQuest.Instance.CreateQuest(questId, targetValue: 1);
        DataQuest.Instance.SetQuestState(questId, QuestStatus.Rewarded);
        Messenger.Broadcast(EventDefine.QUEST_COMPLETE, questId);
        return ReadStory();
    }

    /// <summary>Clicks through the dialogue, the news of quests and the celebrations of those done that are showing or about to.</summary>
    public Playthrough ReadStory()
    {
        const int MostClicks = 100;
        string[] ways = ["UITaskCompleted/ContinueBtn", "UITaskNew/ContinueBtn", "UIStory/MaskBtn"];
        Wait(3);
        for (
            var turn = 0;
            turn < MostClicks && (IsShowing("UIStory") || IsShowing("UITaskNew") || IsShowing("UITaskCompleted"));
            turn++
        )
        {
            if (ways.FirstOrDefault(CanClick) is { } way)
                Click(way);
            Wait(1);
        }
        return this;
    }

    /// <summary>Brings an island out of the fog, and looks at its balloon.</summary>
    public Playthrough WithIslandOnSale(string areaId)
    {
        var island = MapManager.Instance.areas[areaId];
        WithQuestDone(island.unlockQuest ?? throw new ArgumentException($"{areaId} is not for sale."));
        MapManager.Instance.CheckIslandUnlockFogContidtion();
        return Wait(3).LookAt(Board.MiddleOf(island));
    }

    /// <summary>Switches the diamond card and its cards on, as the remote switch does, and runs the cards' check as a start does.</summary>
    public Playthrough WithDiamondCardsOn()
    {
        var groups = ResourceManager.LoadTable<List<OfferSwitchObject>>("offerSwitch");
        foreach (var group in groups.Where(group => group.OfferGroup.Contains(SpecialOfferObject.DiamondCard)))
            group.Activate = 1;
        OfferManager.Instance.OfferSwitchConfig(Json.Write(groups));
        SpecialOfferManager.Instance.OnGameStart();
        return Step();
    }

    /// <summary>Shows the player the diamond card for sale, from today, and switches the cards on.</summary>
    public Playthrough WithCardOnSale()
    {
        DataSpecialOffer.Instance.SetNewItem(new SpecialOfferObject { Uid = SpecialOfferObject.DiamondCard });
        return WithDiamondCardsOn();
    }

    /// <summary>
    /// Gives the player a diamond card, bought this many local days ago (0 for today) and renewed the next ones on the same days
    /// (all but the last purchase are of <paramref name="earlier"/>), with today's reward still due, and switches the cards on.
    /// </summary>
    public Playthrough WithBoughtCard(string card, int daysAgo, int purchases = 1, string? earlier = null, int? stampAhead = null)
    {
        var saved = DataSpecialOffer.Instance;
        if (saved.GetItem(SpecialOfferObject.DiamondCard) is null)
            saved.SetNewItem(new SpecialOfferObject { Uid = SpecialOfferObject.DiamondCard });
        var item = saved.GetItem(SpecialOfferObject.DiamondCard)!;
        var bought = stampAhead is { } ahead
            ? Utils.GetTimeStamp() + ahead
            : Utils.GetTimeStamp() - daysAgo * (int)TimeSpan.SecondsPerDay;
        item.buyId = [.. Enumerable.Repeat(earlier ?? card, purchases - 1), card];
        item.buyTime = [.. Enumerable.Repeat(bought, purchases)];
        (item.status, item.buyTimes, item.todayRewardStatus) = (
            DataSpecialOfferSaveObject.Bought,
            purchases,
            DataSpecialOfferSaveObject.RewardDue
        );
        saved.SetItem(item);
        return WithDiamondCardsOn();
    }

    public Playthrough WaitForPanel(string name) => WaitUntil(() => IsShowing(name)).Wait(1);

    /// <summary>Clicks a buy button and gives the payment sheet an answer: "PayBtn", "CancelBtn" or "FailBtn".</summary>
    public Playthrough Buy(string button, string answer = "PayBtn") =>
        Click(button).WaitForPanel("PaymentSheet").Click($"PaymentSheet/{answer}").Wait(1);
}
