/*
 * Opens a float stream on the default playback device and lets SDL pull samples from a mixer
 * through the Supply callback. A handle to the mixer travels through native code as the callback's
 * user pointer, so it must live as long as the stream does. TryOpen makes both, and the instance
 * then owns them until Dispose.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Bramblewood.Desktop;

/// <summary>Plays a mixer through the system's default output, which pulls samples on a thread of its own.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int ChunkFrames = 512;

    private readonly SDL_AudioStream* stream;
    /// <summary>
    /// Not readonly, because disposing changes the handle in place, and a readonly field would hand
    /// Dispose a copy.
    /// </summary>
    private GCHandle<Mixer> mixer;

    private SoundDevice(SDL_AudioStream* stream, GCHandle<Mixer> mixer)
    {
        this.stream = stream;
        this.mixer = mixer;
        // SDL opens the device paused, so nothing would sound without this.
        Resume();
    }

    /// <summary>Null on a machine without sound, where the game is simply silent.</summary>
    public static SoundDevice? TryOpen(Mixer source)
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Mixer.Channels,
            freq = Mixer.SampleRate,
        };
        var mixer = new GCHandle<Mixer>(source);
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Supply, GCHandle<Mixer>.ToIntPtr(mixer))
            : null;
        if (stream is not null)
            return new SoundDevice(stream, mixer);

        // No stream took the handle over, so it is freed here.
        mixer.Dispose();
        Log.Info($"There is no sound device: {SDL_GetError()}");
        return null;
    }

    public void Pause() => SDL_PauseAudioStreamDevice(stream);

    public void Resume() => SDL_ResumeAudioStreamDevice(stream);

    public void Dispose()
    {
        // The stream goes first: once it is destroyed Supply is no longer called, and the handle
        // can be freed.
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Supply(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int Samples = ChunkFrames * Mixer.Channels;
        const int Bytes = Samples * sizeof(float);
        var chunk = stackalloc float[Samples];
        // Whole chunks only, so the request is rounded up: one byte more than a chunk brings two,
        // and the stream queues the surplus. Zero bytes wanted brings none.
        for (; bytesWanted > 0; bytesWanted -= Bytes)
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Read(new Span<float>(chunk, Samples));
            SDL_PutAudioStreamData(stream, (nint)chunk, Bytes);
        }
    }
}
