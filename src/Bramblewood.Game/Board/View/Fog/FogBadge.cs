namespace CorvaneGame;

/// <summary>A badge over fog that shows how much of the price the player has, and offers to clear the fog once it is all there.</summary>
public abstract class FogBadge : Component
{
    protected const float CameraLead = 220;

    private const int TooPoorTip = 9;
    private const int FirstFogStep = 14;
    private const int CameraHeldStep = 20;

    /// <summary>How long the clouds of the clearing take to drift off.</summary>
    private const float LiftSeconds = 1.5f;

    /// <summary>Lifts the bubble's tail above the badge's price bar, so the player still sees how much they have.</summary>
    private static readonly Vector2 BubbleOffset = new(-10, 56);

    private Node? arrow;

    public UIClearFogLogic? uIClearFogLogic { get; private set; }

    /// <summary>The bubble that clears the fog is open.</summary>
    public bool IsOffered => uIClearFogLogic.IsAlive();

    public bool isShowArrow => arrow.IsAlive();

    protected static UIMap Board => UIControl.Board;

    protected Node uiMana => field ??= Node.Get("Mana");

    protected abstract int Price { get; }
    protected abstract int Balance { get; }

    /// <param name="delay">Seconds until it goes away; it stays when this is not positive.</param>
    public void ShowArrow(float delay)
    {
        if (isShowArrow || IsOffered)
            return;

        arrow = UIControl.Current.ShowBoardArrow(Node.Position);
        if (delay > 0)
            Routines.After(delay, HideArrow).EndWith(this);
    }

    public void HideArrow()
    {
        if (arrow is not { } leaving || !leaving.IsAlive())
            return;

        arrow = null;
        UIControl.HideBoardArrow(leaving);
    }

    /// <summary>Pays for the fog. The bubble that was clicked closes itself.</summary>
    public void OnClick()
    {
        uIClearFogLogic = null;
        if (Balance < Price)
        {
            GameManager.Instance.ShowTip(TooPoorTip);
            return;
        }

        StopListening();
        // A quest that the clearing completes celebrates after the lift, though it is counted and saved at once.
        UIManager.Instance.HoldQueue(LiftSeconds);
        Pay();
        EffectPool.Instance.PlayEffect(UIMap.ClearingEffect, Node.Position);
        Messenger.Broadcast(EventDefine.STORE_USER_DATA, StorageType.FogCleared);
        Node.DestroyNow();
    }

    protected static IEnumerable<T> AllOf<T>()
        where T : FogBadge => [.. UIControl.instance?.uiGame.uiFogUnlockParent.AllBelow<T>() ?? []];

    protected abstract void Pay();

    protected void ShowProgress()
    {
        uiMana.Get<Slider>("Bar").Value = Price == 0 ? 1 : (float)Balance / Price;
        uiMana.Get<Text>("Bar/Text").Value = $"{Balance}/{Price}";
    }

    protected void Offer(string areaId, string icon = "")
    {
        HideArrow();
        if (IsOffered)
            return;

        uIClearFogLogic = UIClearFogLogic.Create(Price, OnClick, Node.Position + BubbleOffset, icon);
        Board.PlayFogFade(areaId);
        var step = GuideManager.Instance.curStep;
        // Close in, the bubble over the badge can still reach under the top bar once the badge is in the middle.
        if (step != CameraHeldStep)
            UIControl.Game.CameraMoveToPos(Node.Position - new Vector2(step == FirstFogStep ? CameraLead : 0, 0), ShowOffer);
    }

    /// <summary>The tutorial places the view itself.</summary>
    private void ShowOffer()
    {
        if (uIClearFogLogic.IsAlive() && GuideManager.Instance.IsGuideFinished())
            uIClearFogLogic.BringIntoView();
    }

    protected void WithdrawOffer()
    {
        if (uIClearFogLogic.IsAlive())
            uIClearFogLogic.OnClose();
        uIClearFogLogic = null;
    }

    protected override void OnDestroy()
    {
        HideArrow();
        WithdrawOffer();
    }
}
