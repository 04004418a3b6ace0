namespace Tresk.Engine.Tweens;

/// <summary>Fluent settings for tweens; each returns the same tween so calls chain.</summary>
public static class TweenSettings
{
    /// <summary>Sets the ease; <paramref name="overshoot"/> applies to the back curves.</summary>
    public static T SetEase<T>(this T tween, Ease ease, double? overshoot = null) where T : Tween
    {
        tween.Ease = ease;
        if (overshoot is { } o) tween.Overshoot = o;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting (negative counts as 0). Set it before the tween starts.</summary>
    public static T SetDelay<T>(this T tween, double seconds) where T : Tween
    {
        tween.Delay = Math.Max(0, seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1 for ever).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Replaces running tweens of the same property on the same node when this one starts (they get their kill callback).</summary>
    public static T SetExclusive<T>(this T tween, bool exclusive = true) where T : Tween
    {
        tween.IsExclusive = exclusive;
        return tween;
    }

    /// <summary>Runs when the delay is over and the tween begins (again at each pass of a looping sequence).</summary>
    public static T OnStart<T>(this T tween, Action action) where T : Tween
    {
        tween.StartAction += action;
        return tween;
    }

    /// <summary>Runs once when the tween reaches its end or is killed with completion.</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.CompleteAction += action;
        return tween;
    }

    /// <summary>Runs when the tween is stopped early without completing.</summary>
    public static T OnKill<T>(this T tween, Action action) where T : Tween
    {
        tween.KillAction += action;
        return tween;
    }
}
