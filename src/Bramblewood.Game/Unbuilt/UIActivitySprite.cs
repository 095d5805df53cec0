/*
 * Accepts a delayed arrow request for an activity sprite and shows nothing.
 */
namespace CorvaneGame;

public partial class UIActivitySprite : Component
{
    public void ShowArrow(float delay) { }
}
