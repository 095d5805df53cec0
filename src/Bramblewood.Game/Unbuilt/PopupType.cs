/*
 * Names a single popup kind, Ok, whose value 0 is also the enum's default.
 */
namespace CorvaneGame;

public enum PopupType
{
    Ok,
}
