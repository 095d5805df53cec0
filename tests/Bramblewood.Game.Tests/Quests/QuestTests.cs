/*
 * Plays the quest system end to end: each test drives a simulated game by clicks, drags and
 * broadcast messages, then checks what panels show, which quests change state and how many coins
 * arrive. xUnit builds the class anew for each test, so every test starts from its own playthrough
 * at level 3 with an empty payment list. The usual path is Give to list a quest, a deed to finish
 * it, and ClickThrough to dismiss the panels that follow, with WatchPayments recording the
 * rewards. Quest data is reached through static instances, so a playthrough must exist before they
 * are used.
 */
using Bramblewood.Dev;
using static Bramblewood.Dev.Cell;

namespace Bramblewood.Tests;

/// <summary>The quests of the HUD's list, their dialogues, and the welcome of a new character.</summary>
public sealed class QuestTests : IDisposable
{
    private const string Cottage = "5_CreatePieceA5";
    private const string FiveAtOnce = "82_SuperMatch";
    private const string Recurring = "Recurring5_Match_A";
    private const string Baker = "71_CreatePiece_NPC_B";

    /// <summary>Given as soon as the first of the smith's belongings is found.</summary>
    private const string Smith = "81_CreatePiece_NPC_D";

    private readonly Playthrough game = Playthrough.AfterTutorial().WithLevel(3);
    /// <summary>
    /// Quest ids in the order they were paid, filled only after WatchPayments has been called; a
    /// quest paid twice appears twice.
    /// </summary>
    private readonly List<string> paid = [];

    private static DataQuest Quests => DataQuest.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_quest_shows_its_chain_and_reward_and_once_done_pays_and_talks()
    {
        // Two A4 pieces lie in the meadow and a third on the beach, so the later drag brings
        // together the three that make an A5.
        Give(Cottage).WithRowOf("A4", 2, Meadow).WithPiece("A4", Beach);
        var coins = game.Player.coin;

        game.Click(Cottage).Settle();
        Assert.Equal(CollectionManager.Instance.GetCollectionObjectList("A5")?.Count, game.Showing("UITaskMainInfo/Item").Count);
        Assert.Equal($"{CoinsOf(Cottage)}", game.TextOf("UITaskMainInfo/COIN"));

        // The merge alone does not finish the quest. The building button has to be clicked and the
        // work has to run its course, which is why the wait below is a long one.
        game.Click("CloseBtn").Settle().Drag(Beach, Meadow).ClickWhenReady("BuidlingBtn");
        Assert.False(Quests.CheckQuestFinished(Cottage));
        game.WaitUntil(() => game.IsShowing("UITaskCompleted"), timeout: 60);
        // The completion panel is open but nothing has been paid yet; the coins come only while it
        // is clicked through.
        Assert.Equal(coins, game.Player.coin);
        var heard = ClickThrough();

        Assert.Equal(coins + CoinsOf(Cottage), game.Player.coin);
        var lines = StoryManager.Instance.GetAfterStoryByQuestId(Cottage);
        Assert.NotEmpty(heard);
        // Compared in order and in translated form, since the panel shows the translation and not
        // the stored key.
        Assert.Equal(lines.Select(line => UIBase.Translate(line.SpeakContent)), heard);
        Assert.False(game.IsShowing(Cottage));
        // The second check runs on a restarted game, to show that the removal was saved and not
        // merely drawn.
        Assert.False(game.Restart().Settle().IsShowing(Cottage));
    }

    [Fact]
    public void The_news_of_four_quests_sends_the_two_shown_first_and_then_the_others_last_first()
    {
        string[] news = ["3_KillTree", Cottage, FiveAtOnce, "12_ClearFog"];
        foreach (var quest in news)
            Give(quest);
        List<string> heard = [];
        // Listens only after the quests were given, so that just the announcements made through
        // the news panel are recorded.
        Messenger.AddListener<string>(EventDefine.QUEST_NEW, heard.Add);

        UIManager.Instance.OpenUI(ModuleEnum.UITaskNewLogic, news.ToList());
        game.Settle().Click("ContinueBtn").Wait(2);

        // The first two keep their places and the other two swap: positions 1, 2, 3, 4 of the news
        // are announced as 1, 2, 4, 3.
        Assert.Equal(["3_KillTree", Cottage, "12_ClearFog", FiveAtOnce], heard);
    }

    [Fact]
    public void A_cleared_obstacle_counts_for_the_newest_quest_first_and_a_merge_for_the_earliest_in_the_table()
    {
        string[] given = ["3_KillTree", "20_KillTree", Recurring, "118_Match"];
        // A target of 1 lets a single message complete a quest, so the order of completion shows
        // the order in which quests are served.
        foreach (var quest in given)
            Quests.CreateQuest(quest, targetValue: 1);
        List<string> done = [];
        Messenger.AddListener<string>(EventDefine.QUEST_COMPLETE, done.Add);

        // The type argument is written out because inference would take Obstacle as the message
        // type instead of MergeObject.
        Messenger.Broadcast<MergeObject>(EventDefine.OBSTACLE_CLEARED, new Obstacle());
        Messenger.Broadcast(EventDefine.MERGE);

        // In both pairs the quest that was given second completes first, so the order of giving
        // does not decide it.
        Assert.Equal(["20_KillTree", "3_KillTree", "118_Match", Recurring], done);
    }

    [Fact]
    public void In_a_dialogue_the_one_who_speaks_is_lit_and_the_one_who_listens_is_in_shadow()
    {
        UIManager.Instance.PushUI(ModuleEnum.UIStoryLogic, new List<string>(), Baker);
        game.WaitUntil(() => game.CanClick("UIStory/MaskBtn")).Wait(1);
        var story = Assert.IsType<UIStoryLogic>(UIManager.Instance.GetOpenedUI(ModuleEnum.UIStoryLogic));

        // Left and right are compared as one pair: the listener's picture is darkened to 0.35 in
        // each channel, while the speaker's keeps its full colour.
        Assert.Equal(
            (new Color(0.35f, 0.35f, 0.35f), Color.White),
            (
                story.m_Avatar1.Child<Image>("UIcharacterLeft/char/NPC").Color,
                story.m_Avatar3.Child<Image>("UIcharacterRight/char/NPC").Color
            )
        );
    }

    /// <summary>
    /// At level 2 the camera has to stay exactly where it was, at level 3 it has to move; the info
    /// panel closes in both cases.
    /// </summary>
    [Theory]
    [InlineData(2, false), InlineData(3, true)]
    public void Find_pans_to_the_target_from_level_three(int level, bool pans)
    {
        // The obstacle lies on the beach while the camera looks at the meadow, so a pan has a
        // distance to cover and cannot go unnoticed.
        game.WithLevel(level).WithPiece("OB3_A", Beach).LookAt(Meadow);
        var before = game.Board.gameCamera.Node.Position;

        Give("3_KillTree").Click("3_KillTree").Settle().Click("FindBtn").Settle();

        Assert.Equal((pans, false), (game.Board.gameCamera.Node.Position != before, game.IsShowing("UITaskMainInfo")));
    }

    [Fact]
    public void Find_goes_to_the_only_fog_badge_left()
    {
        var last = UIFogUnlock.All.First();
        // Loops over a copy, because destroying badges may change the collection that is being
        // read.
        foreach (var other in UIFogUnlock.All.Skip(1).ToList())
            other.Node.Destroy();
        // Starts 900 units from the badge, well outside the 200 allowed below, so a camera that
        // never moved fails the test.
        game.LookAt(last.Node.Position + new Vector2(900, 0));

        Give("8_ClearFog").Click("8_ClearFog").Settle().Click("FindBtn").Settle();

        Assert.InRange(Vector2.Distance(game.Board.gameCamera.Node.Position, last.Node.Position), 0, 200);
    }

    [Fact]
    public void Every_quest_and_task_can_be_pictured_and_found()
    {
        game.WithPiece("OB3_A", Beach);
        // The free chest quest is left out here and has a test of its own at the end of the class.
        foreach (var quest in QuestManager.Instance.quests.Values.Where(quest => quest.id != QuestLook.FreeChestQuest))
        {
            // Daily and weekly tasks are only searched for, through FindTask; the info panel is
            // built for the other quests alone.
            if (quest.questType is Define.QuestType.DAILY or Define.QuestType.WEEKLY)
            {
                QuestFinder.FindTask(quest);
                continue;
            }

            // The target is drawn from the quest's own definition, so the panel is built with a
            // value that the quest could really have.
            var panel = UITaskMainInfoLogic.Create(new QuestData { questId = quest.id, targetValue = quest.DrawTarget() });
            // One frame lets the new panel update before it is searched from and destroyed;
            // destroying it keeps panels from piling up over the loop.
            game.Step();
            QuestFinder.FindQuest(quest);
            panel.Node.Destroy();
        }

        // Complaints gather over the whole loop, so one bad quest fails the test only here, after
        // all have been tried.
        Assert.Empty(game.Settle().Complaints);
    }

    [Fact]
    public void Two_quests_finished_by_one_merge_are_each_paid_once()
    {
        // High enough that the quests' experience brings no level, whose reward would be paid as well.
        game.WithLevel(6);
        // Four in the row and one on the beach make a merge of five, which counts for this quest
        // and for the recurring one given next.
        Give(FiveAtOnce).WithRowOf("Soft1", 4, Meadow).WithPiece("Soft1", Beach);
        Give(Recurring);
        var coins = game.Player.coin;
        WatchPayments();

        game.Drag(Beach, Meadow).WaitUntil(() => game.IsShowing("UITaskCompleted"));
        // Asks for finished quests again while the first completion panel is open, to show that
        // quests already waiting are not queued twice.
        Messenger.Broadcast(EventDefine.CHECK_TASK_COMPLETE);
        Assert.Equal(3, UIManager.Instance.WaitOpenUICount());
        ClickThrough();

        // Sorted, because the order of payment does not matter here, only that each id occurs
        // once.
        Assert.Equal([FiveAtOnce, Recurring], paid.Order());
        Assert.Equal(coins + CoinsOf(FiveAtOnce) + CoinsOf(Recurring), game.Player.coin);
        // A rewarded ordinary quest stays on record as rewarded, while the recurring one is
        // removed altogether.
        Assert.Equal((true, false), (Quests.CheckQuestRewarded(FiveAtOnce), Quests.QuestIsExist(Recurring)));

        // Opens the completion panels once more for quests already paid. The copy is needed
        // because the listener would add to the list during the loop if a payment were made.
        foreach (var id in paid.ToList())
            UIManager.Instance.PushUI(ModuleEnum.UITaskCompletedLogic, id, null);
        ClickThrough();
        Assert.Equal(2, paid.Count);
    }

    [Fact]
    public void A_reward_that_was_left_waiting_is_offered_at_the_next_start()
    {
        Give(FiveAtOnce);
        // Reaches the target of 1 directly, so the quest is complete but its reward has not been
        // collected.
        Quests.SetQuestCurTargetValue(FiveAtOnce, 1);

        // What a frame saves reaches the disk at its end, and a kill comes between frames.
        game.Step().KillAndRestart();
        // Watches only from the restart on, so the one payment recorded belongs to the new
        // session.
        WatchPayments();
        ClickThrough();

        Assert.Equal([FiveAtOnce], paid);
    }

    [Fact]
    public void One_pause_stops_the_search_for_quests_however_often_it_was_started()
    {
        // Two broadcasts ask for the search twice; the single pause must stop both, or the find
        // below would bring a quest and its dialogue.
        Messenger.Broadcast(EventDefine.CHECK_TASK_COMPLETE);
        Messenger.Broadcast(EventDefine.CHECK_TASK_COMPLETE);
        StoryManager.Instance.PauseCheckQuest();

        Assert.False(game.WithCollected("NPC_D1").Settle().IsShowing("UIStory"));
        Assert.False(Quests.QuestIsExist(Smith));
        // A further broadcast resumes the search, and the smith's quest, due since the find, then
        // arrives within the short timeout.
        Messenger.Broadcast(EventDefine.CHECK_TASK_COMPLETE);
        game.WaitUntil(() => Quests.QuestIsExist(Smith), timeout: 1);
    }

    [Fact]
    public void The_search_for_quests_makes_nothing_while_none_is_due_and_gives_one_out_as_soon_as_it_is()
    {
        var story = StoryManager.Instance;
        game.Settle();
        // Called once unmeasured, so that one-time work such as JIT compilation or lazy set-up
        // does not count as allocation below.
        story.HasQuestToGiveOut();

        // Asked twice a second, all the while the island rests.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var isDue = story.HasQuestToGiveOut();
        // The answer is stored before the counter is read again, so nothing the assertion
        // allocates enters the difference.
        Assert.Equal((false, 0L), (isDue, GC.GetAllocatedBytesForCurrentThread() - before));

        game.WithCollected("NPC_D1");
        Assert.True(story.HasQuestToGiveOut());
        game.WaitUntil(() => Quests.QuestIsExist(Smith), timeout: 1);
        Assert.False(story.HasQuestToGiveOut());
    }

    [Fact]
    public void A_slot_whose_quest_is_no_longer_defined_is_filled_again_and_every_fourth_quest_is_hard()
    {
        Quests.CreateQuest("13_UseMine_MN_A", 1).status = QuestStatus.Rewarded;
        Quests.CreateQuest("Withdrawn", 1);
        // Puts an id that the quest table lacks into slot 1. Unless the slot is refilled during
        // the wait, the lookup in the first round throws.
        Quests.SetRecurringQuest(1, "Withdrawn");
        game.WithLevel(7).Wait(1);

        var groups = "";
        // Each round notes the group of the quest in slot 1, completes it and removes it, which
        // makes room for the next. The message goes out before the removal, while the quest can
        // still be looked up.
        for (var round = 0; round < 5; round++)
        {
            var quest = QuestManager.Instance.quests[Quests.GetRecurringQuest(1)];
            // The two recurring slots must ask for different kinds of deed in every round.
            Assert.NotEqual(quest.subType, QuestManager.Instance.quests[Quests.GetRecurringQuest(2)].subType);
            groups += quest.diffGroup;
            Quests.SetQuestState(quest.id, QuestStatus.Completed);
            Messenger.Broadcast(EventDefine.QUEST_COMPLETE, quest.id);
            Quests.RemoveQuestByQuestId(quest.id);
        }

        // Rounds one to three give A, the fourth gives B, and the fifth shows that the count
        // begins again.
        Assert.Equal("AAABA", groups);
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_merged_character_is_welcomed_and_its_quest_paid_once(bool quitsFirst)
    {
        MergeBaker();
        ClickThrough(until: "UICharacterUnlocked");
        game.Wait(0.5).Click("ContinueBtn");
        Assert.Contains("Bunty", game.Texts());
        // Closing the welcome leaves the quest completed but unpaid, which is the state that the
        // quitting case restarts from.
        Assert.Equal(QuestStatus.Completed, Quests.CheckQuestState(Baker));
        var coins = game.Player.coin;

        if (quitsFirst)
            game.Restart();
        // Attached after the possible restart, so both cases count payments from the same point.
        WatchPayments();
        ClickThrough();

        Assert.Equal([Baker], paid);
        Assert.Equal(coins + CoinsOf(Baker), game.Player.coin);
        Assert.False(game.Restart().Settle().IsShowing("ContinueBtn"));
    }

    /// <summary>
    /// The baker's quest is made ready for payment while a different character is welcomed; it must
    /// still be completed, not rewarded, after that welcome closes.
    /// </summary>
    [Fact]
    public void A_character_without_a_quest_pays_nobody_elses()
    {
        game.WithPiece("NPC_A", Meadow);
        Quests.CreateQuest(Baker, 1);
        Quests.SetQuestCurTargetValue(Baker, 1);
        UIManager.Instance.OpenUI(ModuleEnum.UICharacterUnlockedLogic, "NPC_A");

        game.Settle().Click("ContinueBtn").Settle();
        Assert.Equal(QuestStatus.Completed, Quests.CheckQuestState(Baker));

        Assert.False(game.Restart().IsShowing("UITaskCompleted"));
    }

    /// <summary>
    /// Reads the reward from the quest table, so expectations follow changes in the table.
    /// </summary>
    private static int CoinsOf(string questId) => QuestManager.Instance.quests[questId].reward[Define.Currency.COIN];

    private void WatchPayments() => Messenger.AddListener<string>(EventDefine.QUEST_REWARD, paid.Add);

    /// <summary>Lists a quest that one more deed completes.</summary>
    private Playthrough Give(string questId)
    {
        Quests.CreateQuest(questId, targetValue: 1);
        // Creating the quest only changes the data; the message and the half second after it let
        // the list on screen catch up.
        Messenger.Broadcast(EventDefine.UPDATE_TASK, new List<string>());
        return game.Wait(0.5);
    }

    private Playthrough MergeBaker()
    {
        // Takes the last piece of the chain that is not the character itself, so three of them
        // merge into the baker.
        var keepsake = CollectionManager.Instance.GetCollectionObjectList("NPC_B1")?.Last(obid => obid != "NPC_B") ?? "";
        return Give(Baker).WithRowOf(keepsake, 2, Meadow).WithPiece(keepsake, Beach).Drag(Beach, Meadow);
    }

    /// <summary>Clicks impatiently through every celebration, dialogue and offer, until the game has been quiet for a while.</summary>
    /// <returns>The lines that were spoken.</returns>
    private List<string> ClickThrough(string until = "")
    {
        // Twenty rounds of 0.15 seconds make three seconds without a waiting panel before the game
        // counts as quiet.
        const int QuietRounds = 20;
        List<string> heard = [];
        for (var (round, quiet) = (0, 0); quiet < QuietRounds && !(until != "" && game.IsShowing(until)); round++)
        {
            // Gives up after 600 rounds, about 90 seconds of play, and names the open panels
            // instead of looping forever.
            Assert.True(
                round < 600,
                $"Stuck in {string.Join(", ", UIManager.Instance.OpenPanels.Select(open => open.moduleEnum))}."
            );
            // Read before the click, which may move the dialogue on to its next line.
            if (game.IsShowing("UIStory/Content"))
                heard.Add(game.TextOf("UIStory/Content"));
            // Presses the first of these that can be clicked, in the order listed, and at most one
            // each round.
            if (
                ((string[])["ContinueBtn", "MaskBtn", "LeaveBtn", "UIPurchasePackage/CloseBtn"]).FirstOrDefault(game.CanClick) is
                { } button
            )
                game.Click(button);
            game.Wait(0.15);
            // A single waiting panel sets the count back to zero, so only an unbroken run of quiet
            // rounds ends the loop.
            quiet = UIManager.Instance.WaitOpenUICount() == 0 ? quiet + 1 : 0;
        }
        // A line stays up for several rounds and is heard each time. Duplicates go and the order
        // stays, so a line truly spoken twice is also listed once.
        return [.. heard.Distinct()];
    }

    [Fact]
    public void The_arrow_to_the_free_chest_quest_find_button_hides_no_text_of_its_panel()
    {
        // Hides the field of the same name: this game stays at the level the tutorial ends on
        // instead of being raised to 3.
        using var game = Playthrough.AfterTutorial();
        var quest = DataQuest.Instance.CreateQuest(QuestLook.FreeChestQuest, 1);
        UIManager.Instance.OpenUI(ModuleEnum.UITaskMainInfoLogic, quest);
        game.Settle();

        var panel = game.Showing("UITaskMainInfo")[0];
        var arrow = Assert.Single(
            panel.SelfAndDescendants(includeInactive: false),
            node => node.Name.StartsWith("effects_UI_Arrowtip")
        );
        var drawn = BoardMarkers.DrawnBounds(arrow);
        // Texts under the arrow's own parent are exempt, as are empty ones. The rest are moved to
        // world space to be compared with the arrow's drawn area.
        Assert.DoesNotContain(
            panel.AllBelow<Text>().Where(text => text.PlainValue.Length > 0 && !text.Node.IsWithin(arrow.Parent!)),
            text => text.Bounds.Transformed(text.Node.LocalToWorld).Overlaps(drawn)
        );
    }
}
