/*
 * Builds tweens that read and write one property of a node through a pair of lambdas, so the start
 * value is the one found when the delay is over. Vectors go straight to Tween.Of, single numbers
 * pass through Number, and punches and shakes pass through Wobble, which shapes the change with
 * Swing and ends where it began. The paths return a PathTween instead, which can also report
 * waypoints. A tween is registered to run as soon as it is made, so the result needs no further
 * call.
 */
namespace Bramblewood.Engine;

/// <summary>The tweens of a node. "Move" is in the world, "LocalMove" in the parent's space, "AnchorMove" from the anchors.</summary>
public static class NodeTweens
{
    private const int DefaultVibrato = 10;

    extension(Node node)
    {
        public Tween MoveTo(Vector2 to, float seconds) =>
            Tween.Of(node, () => node.Position, value => node.Position = value, to, seconds, Vector2.Lerp);

        // The setter reads the position afresh at every step and replaces only X, so a tween of Y
        // can run beside this one.
        public Tween MoveXTo(float to, float seconds) =>
            node.Number(() => node.Position.X, x => node.Position = node.Position.WithX(x), to, seconds);

        public Tween MoveYTo(float to, float seconds) =>
            node.Number(() => node.Position.Y, y => node.Position = node.Position.WithY(y), to, seconds);

        public Tween LocalMoveTo(Vector2 to, float seconds) =>
            Tween.Of(node, () => node.LocalPosition, value => node.LocalPosition = value, to, seconds, Vector2.Lerp);

        public Tween LocalMoveXTo(float to, float seconds) =>
            node.Number(() => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition.WithX(x), to, seconds);

        public Tween LocalMoveYTo(float to, float seconds) =>
            node.Number(() => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition.WithY(y), to, seconds);

        public Tween AnchorMoveTo(Vector2 to, float seconds) =>
            Tween.Of(node, () => node.AnchoredPosition, value => node.AnchoredPosition = value, to, seconds, Vector2.Lerp);

        public Tween AnchorMoveXTo(float to, float seconds) =>
            node.Number(() => node.AnchoredPosition.X, x => node.AnchoredPosition = node.AnchoredPosition.WithX(x), to, seconds);

        public Tween AnchorMoveYTo(float to, float seconds) =>
            node.Number(() => node.AnchoredPosition.Y, y => node.AnchoredPosition = node.AnchoredPosition.WithY(y), to, seconds);

        public PathTween MoveAlong(IEnumerable<Vector2> points, float seconds, PathShape shape = PathShape.Linear) =>
            new(node, () => node.Position, value => node.Position = value, points, seconds, shape);

        public PathTween LocalMoveAlong(IEnumerable<Vector2> points, float seconds, PathShape shape = PathShape.Linear) =>
            new(node, () => node.LocalPosition, value => node.LocalPosition = value, points, seconds, shape);

        public Tween ScaleTo(float to, float seconds) => node.ScaleTo(new Vector2(to), seconds);

        public Tween ScaleTo(Vector2 to, float seconds) =>
            Tween.Of(node, () => node.Scale, value => node.Scale = value, to, seconds, Vector2.Lerp);

        public Tween SizeTo(Vector2 to, float seconds) =>
            Tween.Of(node, () => node.Size, value => node.Size = value, to, seconds, Vector2.Lerp);

        /// <summary>Turns by the plain difference of the angles, so it may go round more than once.</summary>
        public Tween RotateTo(float degrees, float seconds) =>
            node.Number(() => node.Rotation, value => node.Rotation = value, degrees, seconds);

        /// <summary>Fades the node and all below it.</summary>
        public Tween FadeTo(float alpha, float seconds) =>
            node.Number(() => node.Alpha, value => node.Alpha = value, alpha, seconds);

        /// <summary>Swells by <paramref name="strength"/> and swings back to rest.</summary>
        /// <param name="strength">The first and widest swing.</param>
        /// <param name="seconds">The time until it rests.</param>
        /// <param name="vibrato">Swings a second; there is always at least one.</param>
        /// <param name="elasticity">How far it swings to the other side of rest, from 0 to 1.</param>
        public Tween PunchScale(float strength, float seconds, int vibrato = DefaultVibrato, float elasticity = 1) =>
            node.Wobble(() => node.Scale, value => node.Scale = value, new Vector2(strength), seconds, vibrato, elasticity);

        // Works on the local position, so a parent that moves meanwhile still carries the node
        // along.
        public Tween PunchPosition(Vector2 strength, float seconds, int vibrato = DefaultVibrato, float elasticity = 1) =>
            node.Wobble(() => node.LocalPosition, value => node.LocalPosition = value, strength, seconds, vibrato, elasticity);

        /// <summary>Wider and lower, then narrower and taller, fading out.</summary>
        public Tween ShakeScale(float strength, float seconds, int vibrato = DefaultVibrato) =>
            node.Wobble(() => node.Scale, value => node.Scale = value, new Vector2(strength, -strength), seconds, vibrato, 1);

        // The angle travels as a vector with two equal parts, of which only X is written back, so
        // that Wobble can serve a single number too.
        public Tween ShakeRotation(float degrees, float seconds, int vibrato = DefaultVibrato) =>
            node.Wobble(
                () => new Vector2(node.Rotation),
                value => node.Rotation = value.X,
                new Vector2(degrees),
                seconds,
                vibrato,
                1
            );

        private Tween Number(Func<float> get, Action<float> set, float to, float seconds) =>
            Tween.Of(node, get, set, to, seconds, float.Lerp);

        private Tween Wobble(
            Func<Vector2> get,
            Action<Vector2> set,
            Vector2 strength,
            float seconds,
            int vibrato,
            float elasticity
        )
        {
            // Ten a second over 0.25 seconds gives 2.5, cut to 2 whole swings. The minimum of 1
            // keeps Swing from dividing by zero when the time is short.
            var swings = Math.Max((int)(vibrato * seconds), 1);
            // Linear, because the default out-quad would crowd the swings into the beginning.
            return Tween
                .Shaped(node, get, set, seconds, (rest, share) => rest + strength * Swing(share, swings, elasticity))
                .Eased(Ease.Linear);
        }
    }

    private static float Swing(float share, int swings, float elasticity)
    {
        // Each swing is half a sine wave, and each is lower than the last by an equal step. With 5
        // swings, a share of 0.3 is 1.5 swings in: the sine is -1 and the height 1 - 1/5, which
        // gives -0.8. At a share of 1 the height is 0, so the property lands on its rest value.
        var swing = float.SinPi(share * swings) * (1 - MathF.Floor(share * swings) / swings);
        // Only the far side is scaled: an elasticity of 0.5 turns that -0.8 into -0.4, and 0 keeps
        // the motion on one side of rest.
        return swing < 0 ? swing * elasticity : swing;
    }
}
