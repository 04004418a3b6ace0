using com.kelm.cardgames.quill.views;
using common.ui;
using Tresk.Engine.Tweens;

namespace com.kelm.cardgames.views;

// The dialogs, the in-game menu and settings panels, the dimming panel behind them and the back key.
public sealed partial class GameViewController
{
    public const string SOUND_UI_CLICK = "uiButtonClick";

    /// <summary>The scoreboard was left with the back key; the match reacts as to its close button.</summary>
    public event Action? ScoreViewBackPressed;

    /// <summary>Asked first on the back key; true when the scene closed a panel of its own.</summary>
    public Func<bool>? backKeyInterceptor;

    public void OnClickNavigationBackButton() => ShowExitDialog();

    public void OnClickNewGameButton() => ShowNewGameDialog();

    public void OnClickSettingsButton() => ShowSettingsView();

    public void OnClickPlayButtonSound() => PlayUISound();

    public void PlayUISound() => PlaySound(SOUND_UI_CLICK);

    public bool IsExitDialogShowing => exitDialog?.IsVisible() == true;

    public bool IsNewGameDialogShowing => newGameDilog?.IsVisible() == true;

    public bool IsSettingsShowing => animSettingsView?.Node.ActiveSelf == true;

    public bool IsMenuShowing => animNavigationView?.Node.ActiveSelf == true;

    public bool IsScoreViewShowing => scoreView?.IsVisible() == true;

    public void ShowExitDialog() => OpenDialog(exitDialog);

    public void ShowNewGameDialog() => OpenDialog(newGameDilog);

    public void HideExitDialog() => CloseDialog(exitDialog);

    public void HideNewGameDialog() => CloseDialog(newGameDilog);

    private void OpenDialog(DialogView? dialog)
    {
        if (dialog is null) return;
        dialog.Open();
        ShowTopGlassPanel(OpenTime(dialog) / 2);
    }

    private void CloseDialog(DialogView? dialog)
    {
        if (dialog is null) return;
        dialog.Close();
        HideTopGlassPanel(ReverseTime(dialog));
    }

    private static float OpenTime(BasePopupView popup) => popup.animator?.GetAnimDuration() ?? 0f;

    private static float ReverseTime(BasePopupView popup) => popup.animator?.GetReverserAnimDuration() ?? 0f;

    public void ShowSettingsView() => ShowPanel(animSettingsView);

    public void ShowMenuView() => ShowPanel(animNavigationView);

    public void HideSettingsView() => HidePanel(animSettingsView);

    public void HideMenuView() => HidePanel(animNavigationView);

    private void ShowPanel(BaseAnimator? panel)
    {
        if (panel is null) return;
        panel.Node.SetActive(true);
        panel.Animate();
        ShowTopGlassPanel(panel.GetAnimDuration() / 2);
    }

    private void HidePanel(BaseAnimator? panel)
    {
        if (panel is null) return;
        panel.AnimateReverse(() => panel.Node.SetActive(false));
        HideTopGlassPanel(panel.GetReverserAnimDuration());
    }

    /// <summary>Escape: closes the topmost popup, or asks whether to leave the table.</summary>
    public void OnBackKey()
    {
        if (backKeyInterceptor?.Invoke() == true) return;
        if (IsExitDialogShowing) HideExitDialog();
        else if (IsNewGameDialogShowing) HideNewGameDialog();
        else if (IsSettingsShowing) HideSettingsView();
        else if (IsMenuShowing) HideMenuView();
        else if (IsScoreViewShowing) PressScoreViewClose();
        else ShowExitDialog();
    }

    /// <summary>Acts as a tap on the scoreboard's close button: every handler of that button runs.</summary>
    private void PressScoreViewClose()
    {
        if (scoreView?.btnClose is { } close && close.ActiveInHierarchy)
        {
            close.OnClick.Invoke();
            return;
        }
        ScoreViewBackPressed?.Invoke();
    }

    public void ShowTopGlassPanel(float time)
    {
        if (goTopGlassPanel is null) return;
        HoldTurnPulse();
        goTopGlassPanel.KillTweens();
        goTopGlassPanel.SetActive(true);
        if (imgTopGlassPanel is null) return;
        NodeTweens.RunnerOf(imgTopGlassPanel).FadeColor(imgTopGlassPanel, glassPanelColor.A, time);
    }

    public void HideTopGlassPanel(float time)
    {
        if (goTopGlassPanel is null) return;
        ReleaseTurnPulse();
        if (imgTopGlassPanel is null || time <= 0)
        {
            if (imgTopGlassPanel is not null) imgTopGlassPanel.Color = imgTopGlassPanel.Color with { A = 0 };
            goTopGlassPanel.SetActive(false);
            return;
        }
        var panel = goTopGlassPanel;
        NodeTweens.RunnerOf(imgTopGlassPanel).FadeColor(imgTopGlassPanel, 0, time).OnComplete(() => panel.SetActive(false));
    }

    // While a popup dims the table the turn pulse holds still behind it: nothing there moves then,
    // so the window can sleep until the popup is answered.
    private bool _turnPulseHeld;

    private void HoldTurnPulse()
    {
        if (userTurnNotifier is not { isPaused: false } notifier || !notifier.Node.ActiveSelf) return;
        notifier.Pause();
        _turnPulseHeld = true;
    }

    private void ReleaseTurnPulse()
    {
        if (!_turnPulseHeld) return;
        _turnPulseHeld = false;
        if (userTurnNotifier is { } notifier && notifier.Node.ActiveSelf) notifier.isPaused = false;
    }
}
