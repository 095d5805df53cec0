namespace Bramblewood.Content.Audio;

/// <summary>
/// How loud stereo samples seem, in LUFS: the power of both channels after a filter that hears as the ear does, deaf to the
/// deepest bass and a little keener above 2 kHz. A peak says nothing of this: a dry knock peaks high and is soon gone, a chord
/// peaks low and fills the room. A full-scale tone of 1 kHz in both channels measures about 0.
/// </summary>
public static class Loudness
{
    private const double WindowSeconds = 0.4;
    private const double StepSeconds = 0.05;
    private const double Silence = -120;

    /// <summary>The loudest 400 ms, which is what a player hears of a short sound.</summary>
    public static double Loudest(float[] stereo, int rate)
    {
        var power = WeightedPower(stereo, rate);
        var window = (int)(WindowSeconds * rate);
        var step = (int)(StepSeconds * rate);
        var loudest = 0.0;
        // A sound shorter than the window is heard in silence, so windows may reach past either end.
        for (var start = step - window; start < power.Length; start += step)
        {
            var sum = 0.0;
            for (var i = Math.Max(start, 0); i < Math.Min(start + window, power.Length); i++)
                sum += power[i];
            loudest = Math.Max(loudest, sum / window);
        }
        return Lufs(loudest);
    }

    /// <summary>The whole, which is what a player hears of a loop.</summary>
    public static double Overall(float[] stereo, int rate)
    {
        var power = WeightedPower(stereo, rate);
        return Lufs(power.Length == 0 ? 0 : power.Average());
    }

    private static double Lufs(double meanPower) => meanPower > 0 ? -0.691 + 10 * Math.Log10(meanPower) : Silence;

    /// <summary>For each frame, the summed power of both channels through the ear's filter.</summary>
    private static double[] WeightedPower(float[] stereo, int rate)
    {
        var power = new double[stereo.Length / 2];
        for (var channel = 0; channel < 2; channel++)
        {
            var presence = Biquad.Presence(rate);
            var rumble = Biquad.RumbleCut(rate);
            for (var frame = 0; frame < power.Length; frame++)
            {
                var heard = rumble.Next(presence.Next(stereo[2 * frame + channel]));
                power[frame] += heard * heard;
            }
        }
        return power;
    }

    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double in1,
            in2,
            out1,
            out2;

        /// <summary>A shelf that lifts what lies above about 1.7 kHz by 4 dB, as the head does.</summary>
        public static Biquad Presence(int rate)
        {
            const double Centre = 1681.97,
                Gain = 3.99984,
                Q = 0.70718;
            var k = Math.Tan(Math.PI * Centre / rate);
            var (high, band) = (Math.Pow(10, Gain / 20), Math.Pow(10, Gain / 40));
            var a0 = 1 + k / Q + k * k;
            return new(
                (high + band * k / Q + k * k) / a0,
                2 * (k * k - high) / a0,
                (high - band * k / Q + k * k) / a0,
                2 * (k * k - 1) / a0,
                (1 - k / Q + k * k) / a0
            );
        }

        /// <summary>A gentle cut below about 38 Hz, which is felt rather than heard.</summary>
        public static Biquad RumbleCut(int rate)
        {
            const double Corner = 38.1355,
                Q = 0.50033;
            var k = Math.Tan(Math.PI * Corner / rate);
            var a0 = 1 + k / Q + k * k;
            return new(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / Q + k * k) / a0);
        }

        public double Next(double sample)
        {
            var result = b0 * sample + b1 * in1 + b2 * in2 - a1 * out1 - a2 * out2;
            (in2, in1, out2, out1) = (in1, sample, out1, result);
            return result;
        }
    }
}
