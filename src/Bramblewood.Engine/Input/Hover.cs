/*
 * Hit-tests the pointer on each Update and tells the nearest running IHoverHandler node when it is
 * entered or left. A null point counts as being over nothing, so the hovered node still gets its
 * OnHover(false).
 */
namespace Bramblewood.Engine;

/// <summary>Follows what the pointer rests on, which also changes when things move under it.</summary>
internal sealed class Hover
{
    private Node? hovered;

    public bool IsOverClickable { get; private set; }

    public void Update(Vector2? screenPoint)
    {
        var target = screenPoint is { } point ? Input.HitTest(point)?.Node : null;
        IsOverClickable = Handlers.Nearest<IPointerClickHandler>(target) is not null;
        var next = Handlers.Nearest<IHoverHandler>(target);
        if (next == hovered)
            return;

        Handlers.Send<IHoverHandler>(hovered, static handler => handler.OnHover(false));
        hovered = next;
        Handlers.Send<IHoverHandler>(hovered, static handler => handler.OnHover(true));
    }
}
