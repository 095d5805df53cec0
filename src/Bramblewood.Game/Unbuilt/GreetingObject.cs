/*
 * Describes a greeting in plain fields; its text starts empty rather than null.
 */
namespace Bramblewood;

public partial class GreetingObject
{
    public string Name = "";

    public int Type;

    public string GiftCharactor = "";

    public string Rewards = "";
}
