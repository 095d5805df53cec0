namespace Bramblewood.Desktop;

/// <summary>Why the game cannot start, in one sentence meant for the player.</summary>
internal sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
