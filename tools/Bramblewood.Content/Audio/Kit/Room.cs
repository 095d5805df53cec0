namespace Bramblewood.Content.Audio;

/// <summary>A soft reverberation: eight echoes that feed each other and lose their treble each time round.</summary>
internal static class Room
{
    private const float Damping = 0.35f;

    // Prime lengths, so that no two echoes ever fall together.
    private static readonly int[] EchoLengths = [887, 1109, 1327, 1559, 1831, 2129, 2423, 2767];

    /// <summary>Adds the room to stereo samples, in place.</summary>
    public static void Add(float[] stereo, double level, double ringSeconds)
    {
        var echoes = Array.ConvertAll(EchoLengths, length => new float[length]);
        var gains = Array.ConvertAll(EchoLengths, length => (float)Math.Pow(0.001, length / (ringSeconds * Signal.Rate)));
        var heard = new float[echoes.Length];
        for (var frame = 0; frame < stereo.Length / 2; frame++)
        {
            var dry = (stereo[2 * frame] + stereo[2 * frame + 1]) / 2;
            var sum = 0f;
            for (var i = 0; i < echoes.Length; i++)
                sum += heard[i] = float.Lerp(echoes[i][frame % echoes[i].Length] * gains[i], heard[i], Damping);
            for (var i = 0; i < echoes.Length; i++)
            {
                echoes[i][frame % echoes[i].Length] = (i % 4 < 2 ? dry : -dry) + heard[i] - 2 * sum / echoes.Length;
                stereo[2 * frame + i % 2] += (float)level * heard[i] / 2;
            }
        }
    }
}
