using com.kelm.cardgames.core;
using Tresk.Engine.Scheduling;

namespace Tresk.Rules.Headless;

/// <summary>
/// The scoreboard without a screen. Between games it closes itself after
/// <see cref="AutoCloseSeconds"/> as a user tapping its close button would; the final
/// scoreboard of a match (close button hidden) stays open and raises <see cref="FinalShown"/>.
/// </summary>
public sealed class HeadlessScoreView : IScoreView
{
    private readonly Scheduler _scheduler;
    private ScheduledStep? _autoClose;

    public HeadlessScoreView(Scheduler scheduler) => _scheduler = scheduler;

    /// <summary>Seconds until an open scoreboard between games is closed; null leaves it open.</summary>
    public double? AutoCloseSeconds { get; set; } = 2.0;

    public bool IsVisible { get; private set; }

    public bool IsGameOverLabelVisible { get; private set; }

    public bool IsHomeButtonVisible { get; private set; }

    public bool IsPlayAgainButtonVisible { get; private set; }

    public bool IsCloseButtonVisible { get; private set; }

    public string Title { get; private set; } = "Scoreboard";

    public int GameLength { get; private set; }

    public int TimesOpened { get; private set; }

    /// <summary>The final scoreboard of a match was opened.</summary>
    public event Action? FinalShown;

    public event Action? CloseClicked;

    public event Action? HomeClicked;

    public event Action? PlayAgainClicked;

    public void Open()
    {
        IsVisible = true;
        TimesOpened++;
        _autoClose?.Cancel();
        if (!IsCloseButtonVisible)
        {
            FinalShown?.Invoke();
            return;
        }
        if (AutoCloseSeconds is { } seconds) _autoClose = _scheduler.After(seconds, ClickClose);
    }

    public void Close()
    {
        _autoClose?.Cancel();
        _autoClose = null;
        IsVisible = false;
    }

    /// <summary>The close button: the popup closes itself, then the match hears of it.</summary>
    public void ClickClose()
    {
        Close();
        CloseClicked?.Invoke();
    }

    public void ClickHome()
    {
        Close();
        HomeClicked?.Invoke();
    }

    public void ClickPlayAgain()
    {
        Close();
        PlayAgainClicked?.Invoke();
    }

    public void SetGameOverLabelVisible(bool visible) => IsGameOverLabelVisible = visible;

    public void SetHomeButtonVisible(bool visible) => IsHomeButtonVisible = visible;

    public void SetPlayAgainButtonVisible(bool visible) => IsPlayAgainButtonVisible = visible;

    public void SetCloseButtonVisible(bool visible) => IsCloseButtonVisible = visible;

    public void ShowCloseButton() => IsCloseButtonVisible = true;

    public void ShowGameOverButton()
    {
        IsHomeButtonVisible = true;
        IsPlayAgainButtonVisible = true;
    }

    public void SetTitle(string title) => Title = title;

    public void SetGameLength(int length) => GameLength = length;
}
