namespace Tresk.Desktop.Platform;

/// <summary>What the frame loop runs: the scenes of the game, or anything else that draws.</summary>
internal interface IFrameContent
{
    /// <summary>Feeds this frame's input and moves the game on by <paramref name="seconds"/> of game time.</summary>
    void Update(double seconds, FrameInput input);

    /// <summary>True when the last update changed anything on screen, or something is moving.</summary>
    bool NeedsRedraw { get; }

    /// <summary>Seconds until the next scheduled step is due; null when nothing is scheduled.</summary>
    double? SecondsUntilNextStep { get; }

    /// <summary>Draws the current state; the viewport maps design space to the window.</summary>
    void Draw(DesignViewport viewport);

    /// <summary>True once the game asked to quit.</summary>
    bool QuitRequested { get; }
}
