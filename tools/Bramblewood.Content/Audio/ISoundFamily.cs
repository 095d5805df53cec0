namespace Bramblewood.Content;

/// <summary>A group of synthesised sounds. Every implementation is found by the build.</summary>
public interface ISoundFamily
{
    IEnumerable<SoundRecipe> Sounds();
}

/// <summary>A named sound. Recipes are rendered in parallel, and only when a source in this folder has changed.</summary>
public sealed record SoundRecipe(string Name, Func<SoundClip> Render);

/// <summary>Interleaved samples from -1 to 1.</summary>
public sealed record SoundClip(float[] Samples, int Channels = 1, int SampleRate = 44100);
