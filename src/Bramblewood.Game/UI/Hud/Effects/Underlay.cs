namespace Bramblewood;

/// <summary>Draws its node behind its siblings: a glow that is put on a piece belongs under the piece's picture.</summary>
public sealed class Underlay : Component
{
    protected override void OnEnable() => Node.SetAsFirstSibling();
}
