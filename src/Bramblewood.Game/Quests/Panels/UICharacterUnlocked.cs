namespace CorvaneGame;

public abstract class UICharacterUnlocked : UICheer
{
    public Image m_image1 => Bound<Image>();
    public Text m_Text => Bound<Text>();
    public Node m_Box => Bound<Node>();
}

/// <summary>Welcomes a new character, and pays the quest that brought them.</summary>
public sealed class UICharacterUnlockedLogic : UICharacterUnlocked
{
    private string obid = "";

    protected override string Title => "CharacterUnlocked";

    private Quest? Unpaid =>
        StoryManager.QuestOfCharacter(obid) is { } questId && !DataQuest.Instance.CheckQuestRewarded(questId)
            ? QuestManager.Instance.GetQuest(questId)
            : null;

    public static UICharacterUnlockedLogic Create(string obid)
    {
        var panel = CreateUI<UICharacterUnlockedLogic>(nameof(UICharacterUnlocked), CoreUILayer.Guide);
        panel.obid = obid;
        return panel;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetImageIcon(m_image1, $"{obid}_Portrait");
        m_Text.Value = Translate($"piece.name.{obid}");
        QuestLook.ShowRewards(m_Box, Unpaid?.reward ?? []);
        ADManager.Instance.ShowInsertAD("UnlockCharacter", null);
    }

    protected override void Continue()
    {
        if (Unpaid is { } quest)
        {
            // The character may have come before the quest did; a record marks it as paid all the same.
            DataQuest.Instance.CreateQuest(quest.id, quest.DrawTarget());
            QuestPayment.Settle(quest, quest.reward);
        }
        OnClose();
    }
}
