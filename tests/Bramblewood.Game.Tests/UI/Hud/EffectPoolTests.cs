/*
 * Checks how EffectPool hands out, takes back and forgets effect nodes, and that an effect's
 * picture depends on elapsed steps and not on how often it was drawn. The pool is reached through
 * its static Instance, so each test runs inside its own BareRun, whose clock decides when a
 * one-shot's time is up.
 */
namespace Bramblewood.Tests;

public sealed class EffectPoolTests : IDisposable
{
    private const string Glow = "effects_harvestglow";

    private readonly BareRun run = new();

    private static EffectPool Pool => EffectPool.Instance;

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(true), InlineData(false)]
    public void A_one_shot_is_reused_or_destroyed_when_its_time_is_up(bool isPool)
    {
        var (first, second) = (new Node(), new Node());
        var effect = Pool.PlayEffect(Glow, Vector2.One, first, isPool);
        // The odd scale, the first parent and the first position must not survive reuse: the next
        // effect has to come back at scale one, under its new parent.
        effect.Scale = new Vector2(5);
        run.Wait(3.1);
        Assert.Equal((isPool, false), (effect.IsAlive(), effect.IsActive));

        var next = Pool.PlayEffect(Glow, new Vector2(3, 4), second);
        Assert.Equal(
            (isPool, second, new Vector2(3, 4), Vector2.One),
            (next == effect, next.Parent, next.LocalPosition, next.Scale)
        );
    }

    [Fact]
    public void Neither_a_destroyed_effect_nor_one_pushed_twice_is_handed_out_wrongly()
    {
        var parent = new Node();
        Pool.PlayEffect(Glow, parent: parent, isPool: true);
        // The effect dies with its parent before its time is up, so the wait below lets the pool's
        // timer come due for a dead node.
        parent.DestroyNow();
        run.Wait(3.1);

        var effect = Pool.PlayLoopEffect(Glow);
        // Pushed twice, the node may be handed out once; a second entry would give two callers the
        // same effect.
        Pool.PushLoopEffect(Glow, effect);
        Pool.PushLoopEffect(Glow, effect);
        Assert.Same(effect, Pool.PlayLoopEffect(Glow));
        Assert.NotSame(effect, Pool.PlayLoopEffect(Glow));
    }

    [Fact]
    public void A_reset_forgets_even_the_star_trail_and_leaves_nothing_behind()
    {
        Assert.Null(Pool.PopEffect(Glow));
        // Unlike the glow, the star trail can be popped before anything was pushed. The reset lets
        // it live on for a while: it is alive after 1 second and gone by 3.1.
        var trail = Pool.PopEffect(EffectPool.STAR_FALL);
        Routines.Run(Pool.ResetCache());
        run.Wait(1);
        Assert.True(trail.IsAlive());

        run.Wait(2.1);
        Assert.False(trail.IsAlive());
        Assert.Null(Pool.PopEffect(EffectPool.STAR_FALL));
    }

    [Fact]
    public void An_effect_looks_the_same_however_often_it_was_drawn_on_the_way()
    {
        Assert.Equal(Picture(drawEveryFrame: false), Picture(drawEveryFrame: true));

        static byte[] Picture(bool drawEveryFrame)
        {
            using var own = new BareRun();
            Screen.Size = new Vector2(96);
            new Node().Add(new Camera { Size = 200 });
            Pool.PlayEffect(Glow);
            for (var frame = 0; frame < 6; frame++)
            {
                own.Step();
                if (drawEveryFrame)
                    Renderer.Screenshot().Dispose();
            }
            // Both runs end on this shot after six steps. More than ten distinct colours are
            // demanded, since two blank pictures would also be equal.
            using var shot = Renderer.Screenshot();
            Assert.True(shot.Pixels.Distinct().Count() > 10);
            return shot.Bytes;
        }
    }
}
