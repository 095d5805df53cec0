/*
 * Shows the crystal booster and, at its top level only, a light and a usage tip. Init and
 * FogUnLock both try to light it, and the light appears once the piece is within reach. The tip is
 * toggled by clicks and closed by a drag, and OnDisable takes down both.
 */
namespace CorvaneGame;

/// <summary>The crystal booster. At its top level it is the magic ball, which shines and explains itself when clicked.</summary>
public sealed class UIBoostCR : UIPiece
{
    private Node? lightEffect;
    private UIMagicUseTipsLogic? mUIMagicUseTipsLogic;

    private bool IsMagicBall => data.level == BoostCR.TopLevel;

    public static UIBoostCR Create(Node? parent, BoostCR data, Vector2 position)
    {
        var view = Spawn<UIBoostCR>(UICurrency.TemplateName, data, position);
        view.Announce();
        return view;
    }

    public override void Init()
    {
        base.Init();
        UpdateView();
        ShowLightEffect();
    }

    public override void FogUnLock(bool actualUnlock, bool isFly = false)
    {
        base.FogUnLock(actualUnlock, isFly);
        ShowLightEffect();
    }

    public override void SetPurple(bool isPurple)
    {
        base.SetPurple(isPurple);
        if (isPurple)
            HideLightEffect();
    }

    public override void OpenUI()
    {
        base.OpenUI();
        // A tip that is still showing is closed by the second click; one that has gone or been
        // hidden is replaced by a new one.
        if (mUIMagicUseTipsLogic.IsAlive() && mUIMagicUseTipsLogic.IsShown)
            CloseUseTip();
        else if (IsMagicBall)
            mUIMagicUseTipsLogic = UIMagicUseTipsLogic.Create(this);
    }

    public override void BeginDrag() => CloseUseTip();

    public void ShowLightEffect()
    {
        if (IsMagicBall && IsWithinReach)
            AttachLight(ref lightEffect);
    }

    public void HideLightEffect() => Discard(ref lightEffect);

    protected override void OnDisable()
    {
        HideLightEffect();
        CloseUseTip();
        base.OnDisable();
    }

    private void CloseUseTip()
    {
        if (mUIMagicUseTipsLogic.IsAlive())
            mUIMagicUseTipsLogic.Hide();
        // The reference is dropped even if the tip was already destroyed, so the next click starts
        // from none.
        mUIMagicUseTipsLogic = null;
    }
}
