namespace CorvaneGame;

public abstract class UITimeOutPopUp : UIBoosterPopUp;

/// <summary>Explains why a red worker has left.</summary>
public sealed class UITimeOutPopUpLogic : UITimeOutPopUp
{
    public static UITimeOutPopUpLogic Create() => CreateUI<UITimeOutPopUpLogic>("UITimeOutPopUp", CoreUILayer.Normal);
}
