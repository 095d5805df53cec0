/*
 * Gives the balloons their common life: Launch places one on the game canvas, OnStart plays the
 * arrival and then the loop, and FlyOff plays the departure. The arrival timer is named so that
 * FlyOff can cancel it. Subclasses fill the tag through ShowTag, or through ShowDiscountOf, which
 * also counts the time down.
 */
using System.Globalization;

namespace CorvaneGame;

/// <summary>What the hot-air balloons over the board share: their arrival, and the tag of the third island's sale.</summary>
public abstract class UIBalloon : UIPanel
{
    private const float ArrivalSeconds = 2;

    public Image m_Tag => Bound<Image>();

    protected Animator hotAirBalloonAniamtor => GetUIControl<Animator>("effects_HotAirBalloon");

    protected static T Launch<T>(string template, Vector2 position)
        where T : UIBalloon, new()
    {
        var balloon = CreateUI<T>(template, UIControl.Current.uiGameCanvas);
        balloon.Node.Position = position;
        return balloon;
    }

    protected override void OnStart()
    {
        base.OnStart();
        hotAirBalloonAniamtor.Play("effects_HotAirBalloon_in");
        AddTimer(ArrivalSeconds, _ => hotAirBalloonAniamtor.Play("effects_HotAirBalloon_loop"), nameof(ArrivalSeconds));
    }

    protected void FlyOff()
    {
        // Without this, a balloon sent off in its first two seconds would be put back into the
        // loop animation by the arrival timer.
        ClearTimer(nameof(ArrivalSeconds));
        Node.TakesInput = false;
        hotAirBalloonAniamtor.Play("effects_HotAirBalloon_out");
    }

    protected void ShowTag(float percentOff)
    {
        m_Tag.SetActive(true);
        m_Tag.Node.Child<Text>("OfferText").Value = Translate(
            "window.offer.percent.off",
            Utils.FormatPercent(percentOff.ToString("G7", CultureInfo.InvariantCulture))
        );
    }

    protected void ShowTimeOnTag(int secondsLeft) => m_Tag.Node.Child<Text>("TimeText").Value = Utils.GetTimeText(secondsLeft);

    protected void ShowDiscountOf(string areaId)
    {
        // Without a running discount for this area the tag is left untouched; when the countdown
        // ends, only the tag goes and the balloon stays.
        if (!IslandDiscount.IsRunningFor(areaId))
            return;

        ShowTag(IslandDiscount.Percent);
        CountDown(IslandDiscount.EndTime, ShowTimeOnTag, () => m_Tag.SetActive(false));
    }
}
