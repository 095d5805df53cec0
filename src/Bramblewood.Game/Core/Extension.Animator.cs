namespace CorvaneGame;

// Playing an animator's clips.
public static partial class Extension
{
    /// <summary>Plays a clip from its start, and calls back after its length unless the animator is gone by then.</summary>
    public static void Play(this Animator? anim, string clipName, Action? cb)
    {
        if (!anim.IsAlive())
            return;

        anim.Play(clipName);
        if (cb is not null)
            anim.WaitFor(anim.ClipLength(clipName), cb);
    }

    /// <summary>Calls back after a time, unless the animator is gone by then.</summary>
    public static Routine WaitFor(this Animator anim, float time, Action cb) => Routines.After(time, cb).EndWith(anim);

    /// <summary>Plays a clip from so many seconds in, at a speed of its own.</summary>
    public static void PlayAnim(this Animator anim, string clip, float time, float speed)
    {
        var length = anim.ClipLength(clip);
        anim.Speed = speed;
        anim.Play(clip, length > 0 ? time / length : 0);
    }

    /// <summary>Holds a clip still on its first frame.</summary>
    public static void ShowFirstFrame(this Animator anim, string clip) => anim.PlayAnim(clip, time: 0, speed: 0);
}
