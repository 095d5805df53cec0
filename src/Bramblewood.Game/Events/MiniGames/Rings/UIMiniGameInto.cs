/*
 * Shows the current level's loot, then closes on either button: play opens the ring panel at that
 * level, while skip broadcasts the same victory event that the panel sends on a win.
 */
namespace CorvaneGame;

/// <summary>The invitation to the ring game's next level. Its skip is free: the level counts as won and pays.</summary>
public sealed class UIMiniGameIntoLogic : MiniGameIntroPanel
{
    public static UIMiniGameIntoLogic Create() => CreateUI<UIMiniGameIntoLogic>("UIMiniGameInto", CoreUILayer.Normal);

    private static int Level => DataCircle.Instance.GetLevel();

    protected override void OnCreate()
    {
        m_TitleText.Value = Translate("window.minigame.ring.title");
        ShowReward(CircleManager.Instance.GetLoots(Level));
    }

    protected override void OnClick(string name)
    {
        switch (name)
        {
            case "BtnPlay":
                OnClose();
                UIManager.Instance.OpenUI(ModuleEnum.UIMiniGameLogic, Level);
                break;
            case "BtnIgnore":
                // Level asks DataCircle afresh on each read, so one copy keeps the broadcast and
                // the report on the same level even if a listener advances it.
                var level = Level;
                OnClose();
                Messenger.Broadcast(EventDefine.RINGS_VICTORY, level);
                // Same keys as the panel's own end report; both numbers are 0 because no ring fell
                // and no play time ran.
                TAEvent.SendEvent(
                    "mini_game_end",
                    new()
                    {
                        ["item_id"] = level,
                        ["item_type"] = UIMiniGameLogic.ItemType,
                        ["change_type"] = "skip",
                        ["change_num"] = 0,
                        ["end_time"] = 0,
                    }
                );
                break;
        }
    }
}
