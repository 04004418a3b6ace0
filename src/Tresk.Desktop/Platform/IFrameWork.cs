namespace Tresk.Desktop.Platform;

/// <summary>Work the window loop does between frames, a slice at a time, without sleeping while any remains.</summary>
internal interface IFrameWork : IDisposable
{
    bool Pending { get; }

    /// <summary>Does a slice of the work, about <paramref name="budget"/> long.</summary>
    void Step(TimeSpan budget);
}
