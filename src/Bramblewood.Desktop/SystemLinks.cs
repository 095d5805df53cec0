using static SDL.SDL3;

namespace Bramblewood.Desktop;

/// <summary>Opens addresses with the system's browser or mail program.</summary>
internal sealed class SystemLinks : ILinkOpener
{
    public bool Open(Uri address)
    {
        if (SDL_OpenURL(address.AbsoluteUri))
            return true;

        Log.Error($"Nothing on this system opens {address.Scheme} links: {SDL_GetError()}");
        return false;
    }
}

/// <summary>The clipboard of the desktop that the window is on.</summary>
internal sealed class SystemClipboard : IClipboard
{
    public void SetText(string text)
    {
        if (!SDL_SetClipboardText(text))
            Log.Error($"The clipboard took nothing: {SDL_GetError()}");
    }
}
