/*
 * Opens and closes the lobby's menu views together with the dimming glass panel. The statistics
 * view runs its own animation; the others go through ShowMenu and HideMenu, and both ways keep the
 * same two flags. On closing, isMenuOpen stays true until the animation has ended and isUIClosing
 * is true while it runs. The back key handling reads both, so it neither closes a view twice nor
 * asks to leave while one is still moving out.
 */
using common.ui;
using Tresk.Engine.Nodes;
using Tresk.Engine.Tweens;

namespace Tresk.Game.App.Lobby;

public sealed partial class LobbyController
{
    public void ShowSettingsView() => ShowMenu(settingsView, animSettingsView);

    public void HideSettingsView() => HideMenu(settingsView, animSettingsView);

    public void ShowRateUsView() => ShowMenu(rateUsView, animRateUsView);

    public void HideRateUsView() => HideMenu(rateUsView, animRateUsView);

    public void ShowFeedbackView() => ShowMenu(feedbackView, animFeedbackView);

    public void HideFeedbackView() => HideMenu(feedbackView, animFeedbackView);

    /// <summary>Lists the records folder afresh each time, so the match just left is there.</summary>
    public void ShowRecordsView()
    {
        records?.Fill(Context is { } context ? Replay.RecordReplays.Find(context.Scenes)?.Records : null);
        ShowMenu(recordsView, animRecordsView);
    }

    public void HideRecordsView() => HideMenu(recordsView, animRecordsView);

    /// <summary>Leaves the lobby for the table playing <paramref name="record"/> back; its Home comes back here.</summary>
    public void OpenReplay(Rules.Records.MatchRecord record)
    {
        if (Context is not { } context || Replay.RecordReplays.Find(context.Scenes) is not { } replays) return;
        // Done only once the replay is sure to open; without its listeners, Play cannot start a
        // second scene load while this one is under way.
        btnOffline?.OnClick.RemoveAllListeners();
        replays.Open(context.Scenes, record);
    }

    public void ShowTutorialView()
    {
        infoView?.Open();
        ShowMenu(tutorialView, animTutorialView);
    }

    /// <summary>
    /// The pages close in the callback, after the animation, so they stay visible while the view
    /// moves out.
    /// </summary>
    public void HideTutorialView() => HideMenu(tutorialView, animTutorialView, () => infoView?.Close());

    public void ShowHelpView() => ShowMenu(helpView, animHelpView);

    public void HideHelpView() => HideMenu(helpView, animHelpView);

    public void ShowStatView()
    {
        if (statView is null) return;
        isMenuOpen = true;
        statView.Show();
        ShowGlassPanel((statView.animator?.GetAnimDuration() ?? 0) / 2);
    }

    public void HideStatView()
    {
        if (statView is null) return;
        isUIClosing = true;
        statView.Close(() =>
        {
            isMenuOpen = false;
            isUIClosing = false;
        });
        HideGlassPanel(statView.animator?.GetReverserAnimDuration() ?? 0);
    }

    /// <summary>Activates the panel and fades it to the glass colour's opacity over <paramref name="time"/> seconds.</summary>
    public void ShowGlassPanel(double time)
    {
        if (glassPanel is null) return;
        // A fade-out still running would otherwise go on to deactivate the panel just shown.
        glassPanel.KillTweens();
        glassPanel.Color = glassPanelColor.WithAlpha(1);
        glassPanel.SetActive(true);
        if (time <= 0) glassPanel.Alpha = glassPanelColor.A;
        else glassPanel.FadeTo(glassPanelColor.A, time, Ease.Linear);
    }

    /// <summary>Fades the panel out over <paramref name="time"/> seconds, then deactivates it.</summary>
    public void HideGlassPanel(double time)
    {
        if (glassPanel is null) return;
        // The local copy makes the callback below deactivate the panel that was faded, even if the
        // field has changed by then.
        var panel = glassPanel;
        panel.KillTweens();
        if (time <= 0)
        {
            panel.Alpha = 0;
            panel.SetActive(false);
            return;
        }
        panel.FadeTo(0, time, Ease.Linear).OnComplete(() => panel.SetActive(false));
    }

    private void ShowMenu(Node? view, BaseAnimator? animator)
    {
        // Leaves before the flag is set: isMenuOpen without a view on screen would keep the back
        // key from asking to leave.
        if (view is null || animator is null) return;
        isMenuOpen = true;
        view.SetActive(true);
        // Stopping drops an unfinished closing animation along with its callback, which would hide
        // the view again.
        animator.Stop();
        animator.Animate();
        // The glass takes half the opening time, so a view that needs 0.4 seconds has its full
        // dimming after 0.2; on closing, the fade lasts as long as the animation.
        ShowGlassPanel(animator.GetAnimDuration() / 2);
    }

    private void HideMenu(Node? view, BaseAnimator? animator, Action? afterClose = null)
    {
        if (view is null || animator is null) return;
        isUIClosing = true;
        animator.Stop();
        animator.AnimateReverse(() =>
        {
            view.SetActive(false);
            isMenuOpen = false;
            isUIClosing = false;
            // Runs last, when the view is hidden and both flags are already cleared.
            afterClose?.Invoke();
        });
        HideGlassPanel(animator.GetReverserAnimDuration());
    }
}
