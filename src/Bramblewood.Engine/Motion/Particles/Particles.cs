namespace Bramblewood.Engine;

/// <summary>
/// An emitter of sprites, which starts whenever it is switched on. It keeps no particles: each is a function of its number and its
/// age, worked out when it is drawn. So an emitter that nobody sees costs nothing, and every run shows the same sparks.
/// </summary>
public partial class Particles : Graphic
{
    // Stepping by this share of a turn spreads any number of particles evenly, without a visible order.
    private const float GoldenShare = 0.618034f;
    private const float SwaysPerSecond = 0.6f;
    private const float LeastDrag = 0.01f;

    private double startTime;
    private double stopAge;
    private ulong seed;

    public override Rect Bounds
    {
        get
        {
            var speed = Math.Max(Math.Abs(Speed.X), Math.Abs(Speed.Y)) + Math.Max(Math.Abs(Lift.X), Math.Abs(Lift.Y));
            var (coasted, fallen) = Flight(Life.Y);
            var reach = speed * coasted + Math.Abs(Gravity) * fallen + Sway + Reach() * Math.Max(Aspect, 1);
            return new Rect(-Area, Area).Grown(reach);
        }
    }

    // A curve is judged at this many points along a particle's life for the most it grows; an ease that overshoots peaks between
    // two of them, so the most is taken a little larger.
    private const int GrowthSamples = 64;
    private const float GrowthMargin = 1.05f;

    private (Curve Growth, float Most) mostGrowth;

    /// <summary>
    /// How far from where a particle flies its picture may reach at most, turned any way: the farthest corner from its pivot, at
    /// the largest diameter and the most that it grows. One with no picture draws nothing.
    /// </summary>
    private float Reach()
    {
        if (Sprite is not { } sprite || sprite.Size.X <= 0)
            return 0;
        if (mostGrowth.Growth != Growth)
        {
            var most = 0f;
            for (var i = 0; i <= GrowthSamples; i++)
                most = Math.Max(most, Math.Abs(Growth.Evaluate(i / (float)GrowthSamples)));
            mostGrowth = (Growth, most * GrowthMargin);
        }
        var corners = sprite.Bounds;
        var corner = Vector2.Max(Vector2.Abs(corners.Min), Vector2.Abs(corners.Max)).Length();
        return Math.Max(Diameter.X, Diameter.Y) * mostGrowth.Most * corner / sprite.Size.X;
    }

    /// <summary>Whether any particle is alive or still to come.</summary>
    public bool IsPlaying => IsRunning && Age < Math.Min(Every > 0 ? double.PositiveInfinity : Over, stopAge) + Life.Y;

    /// <summary>Seconds since the first wave began.</summary>
    private double Age => Time.Elapsed - startTime - Delay;

    /// <summary>Starts over, with other dice.</summary>
    public void Play() => (startTime, stopAge, seed) = (Time.Elapsed, double.PositiveInfinity, Rng.Cosmetic.NextBits());

    /// <summary>No more are born; those in flight live on.</summary>
    public void Stop() => stopAge = Math.Min(stopAge, Age);

    protected internal override bool Prefetch(float pixelsPerUnit) => Sprite?.Texture.Prefetch() ?? true;

    protected internal override bool IsOnDevice => Sprite?.Texture.IsOnDevice ?? true;

    protected internal override void AddMovingParts(List<Rect> parts)
    {
        if (IsPlaying)
            parts.Add(Bounds);
    }

    protected internal override int Look => IsPlaying ? HashCode.Combine(Sprite, Age) : HashCode.Combine(Sprite);

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is not { } sprite)
            return;

        var now = Age;
        var (firstWave, lastWave) =
            Every > 0 ? ((long)Math.Floor((now - Life.Y - Over) / Every), (long)Math.Floor(now / Every)) : (0, 0);
        for (var wave = Prewarm ? firstWave : Math.Max(firstWave, 0); wave <= lastWave; wave++)
        {
            for (var index = 0; index < Count; index++)
            {
                var birth = wave * (double)Every + Over * index / Count;
                if (birth <= now && birth <= stopAge && now - birth < Life.Y)
                    DrawParticle(painter, sprite, wave * Count + index, (float)(now - birth));
            }
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Play();
    }

    /// <summary>Where the emitter was a while ago, in its node's space.</summary>
    private protected virtual Vector2 OriginAgo(float seconds) => Vector2.Zero;

    private void DrawParticle(Painter painter, Sprite sprite, long number, float age)
    {
        var dice = new Dice(seed, number);
        var share = age / dice.Between(Life);
        if (share >= 1)
            return;

        var (position, velocity) = Fly(ref dice, number, age);
        var scale = dice.Between(Diameter) * Growth.Evaluate(share) / sprite.Size.X;
        var angle = float.DegreesToRadians(dice.Between(Turn) + dice.Between(Spin) * age);
        if (FacesFlight)
            angle += MathF.Atan2(velocity.Y, velocity.X);
        var flip = Flutter > 0 ? float.CosPi(2 * (dice.Next() + Flutter * age)) : 1;
        var placement =
            Matrix3x2.CreateScale(scale, scale * flip) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateScale(1, Aspect);
        placement.Translation = OriginAgo(age) + position;

        var tint = Colors.Length > 0 ? Color * Colors[Math.Abs(number) % Colors.Length] : Color;
        painter.DrawSprite(sprite, placement, tint.WithAlpha(tint.A * Math.Clamp(Fade.Evaluate(share), 0, 1)));
    }

    private (Vector2 Position, Vector2 Velocity) Fly(ref Dice dice, long number, float age)
    {
        var spread = (float)((new Dice(seed, -1).Next() + Math.Abs(number) * (double)GoldenShare) % 1);
        var direction = Vector2.UnitX.Rotated(float.Lerp(Heading.X, Heading.Y, spread) + Orbit * age);
        var start = FromEdge ? direction : Vector2.UnitX.Rotated(360 * dice.Next() + Orbit * age) * MathF.Sqrt(dice.Next());
        var launch = direction * dice.Between(Speed) * new Vector2(1, Flatten) + new Vector2(0, dice.Between(Lift));
        var (coasted, fallen) = Flight(age);
        var sway = Sway * float.SinPi(2 * (dice.Next() + SwaysPerSecond * age)) * Math.Min(age, 1);
        return (
            start * Area + launch * coasted + new Vector2(sway, -Gravity * fallen),
            launch * (1 - Drag * coasted) - new Vector2(0, Gravity * coasted)
        );
    }

    /// <summary>How far a unit of launch speed, and a unit of gravity, have carried a particle against the drag.</summary>
    private (float Coasted, float Fallen) Flight(float age)
    {
        if (Drag < LeastDrag)
            return (age, age * age / 2);

        var coasted = (1 - MathF.Exp(-Drag * age)) / Drag;
        return (coasted, (age - coasted) / Drag);
    }

    /// <summary>One particle's random numbers: the same each time it is drawn.</summary>
    private struct Dice(ulong seed, long number)
    {
        private ulong state = Rng.Scramble(seed + (ulong)number);

        public float Next() => ((state = Rng.Scramble(state + 1)) >> 40) / (float)(1 << 24);

        public float Between(Vector2 range) => float.Lerp(range.X, range.Y, Next());
    }
}
