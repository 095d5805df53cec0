namespace Bramblewood.Offline;

/// <summary>Stands in for the system's browser in a run without a window: it notes each address and opens none.</summary>
public sealed class LinkLog : ILinkOpener
{
    public List<Uri> Opened { get; } = [];

    /// <summary>Answers as a system with no browser nor mail program does.</summary>
    public bool HasNoBrowser { get; set; }

    public bool Open(Uri address)
    {
        Opened.Add(address);
        return !HasNoBrowser;
    }
}

/// <summary>Stands in for the system's clipboard in a run without a window.</summary>
public sealed class ClipboardNote : IClipboard
{
    public string Text { get; private set; } = "";

    public void SetText(string text) => Text = text;
}
