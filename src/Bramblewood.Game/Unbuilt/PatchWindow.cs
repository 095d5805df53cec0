namespace Bramblewood;

public partial class PatchWindow
{
    /// <summary>With no window to close, the game is told at once; sound and the collection book wait for this.</summary>
    public static void Close() => PatchEventDispatcher.SendLoadingConfigCompleteMsg();
}
