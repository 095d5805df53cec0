namespace Bramblewood.Engine;

/// <summary>The fluent settings of a tween. Make them before it is added to a sequence.</summary>
public static class TweenOptions
{
    extension<T>(T tween)
        where T : Tween
    {
        public T Eased(Curve curve)
        {
            tween.Easing = curve;
            return tween;
        }

        public T Delayed(float seconds)
        {
            tween.Delay = seconds;
            return tween;
        }

        /// <summary>Runs several times, each from the start.</summary>
        public T Loop(int times = Tween.Forever)
        {
            tween.LoopCount = times < 0 ? Tween.Forever : Math.Max(times, 1);
            return tween;
        }

        /// <summary>Runs there and back; each way counts as one of <paramref name="times"/>.</summary>
        public T Yoyo(int times = Tween.Forever)
        {
            tween.IsYoyo = true;
            return tween.Loop(times);
        }

        /// <summary>Runs on unscaled time.</summary>
        public T Unscaled()
        {
            tween.IsUnscaled = true;
            return tween;
        }

        /// <summary>Ends with <paramref name="target"/>, and when its tweens are killed.</summary>
        public T For(IMortal target)
        {
            tween.Target = target;
            return tween;
        }

        /// <summary>Called once, when the delay is over.</summary>
        public T OnStart(Action? action)
        {
            tween.Started += action;
            return tween;
        }

        public T OnUpdate(Action? action)
        {
            tween.Updated += action;
            return tween;
        }

        public T OnComplete(Action? action)
        {
            tween.Completed += action;
            return tween;
        }
    }

    /// <summary>Kills every tween of this node or component, and every sequence that holds one.</summary>
    public static void KillTweens(this IMortal target) => Runtime.System<TweenSystem>().Kill(target);

    public static bool IsTweening(this IMortal target) => Runtime.System<TweenSystem>().IsMoving(target);
}
