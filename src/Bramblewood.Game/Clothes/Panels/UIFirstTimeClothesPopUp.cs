/*
 * Dresses the character in the outfit tied to the current activity and lets the player close the
 * panel by its mask after a short wait.
 */
namespace CorvaneGame;

public abstract class UIFirstTimeClothesPopUp : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Node m_npc => Bound<Node>();
}

/// <summary>Shows, on an event island, the outfit that the island gives.</summary>
public sealed class UIFirstTimeClothesPopUpLogic : UIFirstTimeClothesPopUp
{
    private const int IdlesBetweenTurns = 3;
    private const float ArmedAfter = 0.6f;
    private const float CloseSeconds = 0.45f;

    public static UIFirstTimeClothesPopUpLogic Create() =>
        CreateUI<UIFirstTimeClothesPopUpLogic>(nameof(UIFirstTimeClothesPopUp), CoreUILayer.Normal);

    protected override void OnCreate()
    {
        SetImageIconAsync(GetUIControl<Image>("Stage/Taptocontinue/zt"), $"{Localization.Language}_Taptocontinue");
        // Taps on the mask do nothing for the first 0.6 seconds, until the timer below arms it.
        m_Mask.Interactable = false;
        // If no outfit matches the activity, the skeleton keeps its look, and the mask is still
        // armed.
        if (ClothesManager.Instance.GetClothByEvent(GameManager.Instance.GetCurrentActivityModel()?.Name ?? "") is { } outfit)
            new OutfitShow(m_npc.Child<Skeleton>("char/npc"), IdlesBetweenTurns).Show(outfit, "");
        AddTimer(ArmedAfter, _ => m_Mask.Interactable = true);
    }

    protected override void CloseAnimator()
    {
        GetUIControl<Animator>("Stage").Play("UIFirstTimeClothesPopUp_exit");
        FinishClosing(CloseSeconds);
    }
}
