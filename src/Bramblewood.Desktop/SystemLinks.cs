using static SDL.SDL3;

namespace Bramblewood.Desktop;

/// <summary>Opens addresses with the system's browser or mail program.</summary>
internal sealed class SystemLinks : ILinkOpener
{
    public void Open(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Error($"Nothing on this system opens {address.Scheme} links: {SDL_GetError()}");
    }
}
