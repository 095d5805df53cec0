/*
 * Shows a belonging with the plain behaviour of any piece: Create spawns and announces it, and
 * Init draws it after the base set-up.
 */
namespace CorvaneGame;

/// <summary>One of a villager's belongings.</summary>
public sealed class UIDecoration : UIPiece
{
    public static UIDecoration Create(Node? parent, Decoration data, Vector2 position)
    {
        var view = Spawn<UIDecoration>(PlainTemplate, data, position);
        view.Announce();
        return view;
    }

    public override void Init()
    {
        base.Init();
        UpdateView();
    }
}
