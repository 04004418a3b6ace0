namespace Tresk.Game.App.Lobby;

/// <summary>Brings a menu view in and takes it out again.</summary>
public interface IViewAnimator
{
    void Animate();

    /// <summary>Plays the closing animation, then calls <paramref name="onComplete"/>.</summary>
    void AnimateReverse(Action? onComplete);

    /// <summary>Seconds the opening animation takes.</summary>
    double GetAnimDuration();

    /// <summary>Seconds the closing animation takes.</summary>
    double GetReverserAnimDuration();

    /// <summary>Stops a running animation where it is, without its callback.</summary>
    void Stop();
}
