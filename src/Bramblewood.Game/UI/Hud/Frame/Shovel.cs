namespace CorvaneGame;

/// <summary>Dragging the remove button lifts a shovel, and dropping it on a piece asks the board to remove that piece.</summary>
public sealed class Shovel : Component, IDragHandler
{
    private Node? shovel;

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!shovel.IsAlive())
        {
            shovel = Template.Instantiate("UIShovel", UIControl.Game.Node);
            OnDrag(pointer);
            GuideManager.Instance.ShowShoveLight();
            AudioManager.PlaySound("shovelclick");
        }
        GuideManager.Instance.ClearWaitTime();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (shovel.IsAlive())
            shovel.Position = UIControl.Current.gameCamera.ScreenToWorld(pointer.Position);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (shovel.IsAlive())
            UIControl.Board.ShovelPiece(shovel.LocalPosition);
        PutAway();
    }

    /// <summary>A queued panel may hide the button in the middle of a drag.</summary>
    protected override void OnDisable()
    {
        if (shovel.IsAlive())
            PutAway();
    }

    private void PutAway()
    {
        shovel?.Destroy();
        shovel = null;
        GuideManager.Instance.ClearLightList();
        GuideManager.Instance.StartUpdateTimer();
    }
}
