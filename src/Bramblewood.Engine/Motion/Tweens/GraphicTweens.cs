/*
 * Each method gives Tween.Of a getter, a setter and a lerp for one property, so the start value is
 * read when the delay is over and the property is written at each step.
 */
namespace Bramblewood.Engine;

public static class GraphicTweens
{
    public static Tween ColorTo(this Graphic graphic, Color to, float seconds) =>
        Tween.Of(graphic, () => graphic.Color, value => graphic.Color = value, to, seconds, Color.Lerp);

    /// <summary>Fades this graphic alone, by the opacity of its colour.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Tween.Of(graphic, () => graphic.Alpha, value => graphic.Alpha = value, alpha, seconds, float.Lerp);

    public static Tween FillTo(this Image image, float amount, float seconds) =>
        Tween.Of(image, () => image.FillAmount, value => image.FillAmount = value, amount, seconds, float.Lerp);
}
