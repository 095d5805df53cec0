/*
 * Accepts a balloon request, with or without a grass cell, and creates nothing.
 */
namespace CorvaneGame;

public partial class UIHotAirBalloonAdLogic
{
    public static void Create(string obid, UIGrass? grass, Vector2 startPos = default) { }
}
