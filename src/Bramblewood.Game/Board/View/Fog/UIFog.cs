namespace CorvaneGame;

/// <summary>The fog over one cell: a cloud that hides it, or a veil that shows what lies there.</summary>
public sealed class UIFog : Component
{
    private const int CloudCount = 4;
    private const float FadedAlpha = 0.5f;
    private const float FadeSeconds = 0.5f;

    private bool isLight;
    private bool isFade;

    private Image Picture => Node.Get<Image>();

    public static UIFog Create(Node parent, Vector2 worldPos)
    {
        var fog = Template.Instantiate<UIFog>(nameof(UIFog), parent);
        fog.Node.Position = worldPos;
        return fog;
    }

    /// <param name="isAlpha">
    /// The veil rather than a cloud. Both stand among the pieces: a veil is drawn just over the piece of its own cell, so that the
    /// pieces in front of it are not veiled too.
    /// </param>
    public void Show(bool isAlpha)
    {
        isLight = isAlpha;
        Picture.Sprite = Assets.Load<Sprite>(isAlpha ? "fog_light" : $"fog_deep_{Rng.Cosmetic.Range(0, CloudCount) + 1}");
    }

    public void PlayFade()
    {
        if (!isLight || isFade)
            return;

        isFade = true;
        Picture.FadeTo(FadedAlpha, FadeSeconds).Eased(Ease.InOutSine).Yoyo();
    }
}
