namespace Bramblewood.Engine;

/// <summary>Keeps a node as large as its content, along the axes whose sizing is <see cref="Sizing.Fit"/>.</summary>
public sealed class SizeFitter : LayoutController
{
    internal override void Apply()
    {
        if (!Node.Layout.Floats && Node.Parent?.Find<LayoutGroup>() is { Enabled: true })
            return;

        var width = Node.Layout.Width == Sizing.Fit ? Measure.ContentWidth(Node) : Node.Size.X;
        Node.Size = new Vector2(width, Node.Layout.Height == Sizing.Fit ? Measure.ContentHeight(Node, width) : Node.Size.Y);
    }
}
