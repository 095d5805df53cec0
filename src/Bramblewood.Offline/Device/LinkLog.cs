namespace Bramblewood.Offline;

/// <summary>Stands in for the system's browser in a run without a window: it notes each address and opens none.</summary>
public sealed class LinkLog : ILinkOpener
{
    public List<Uri> Opened { get; } = [];

    public void Open(Uri address) => Opened.Add(address);
}
