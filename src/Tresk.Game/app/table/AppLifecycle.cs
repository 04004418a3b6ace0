namespace Tresk.Game.App.Table;

/// <summary>
/// The window's life as the game hears it: focus gained or lost, minimised or restored, about to
/// close. The window raises these; the table saves the match on each.
/// </summary>
public sealed class AppLifecycle
{
    public event Action<bool>? FocusChanged;

    public event Action<bool>? PauseChanged;

    public event Action? Quitting;

    public void RaiseFocus(bool hasFocus) => FocusChanged?.Invoke(hasFocus);

    public void RaisePause(bool isPaused) => PauseChanged?.Invoke(isPaused);

    public void RaiseQuit() => Quitting?.Invoke();
}
