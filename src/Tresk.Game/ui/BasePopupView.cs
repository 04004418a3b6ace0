using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scheduling;

namespace common.ui;

/// <summary>
/// A panel that opens and closes through its animator (or at once without one), and may close
/// itself after a wait. Closing with an animator calls back when the reverse animation ends, then
/// hides the panel.
/// </summary>
public class BasePopupView : Component
{
    public int id;
    public BaseAnimator? animator;
    public bool isAutoClose;
    public float timeWaitToClose = 2f;
    public Action? onCompleteAction;

    /// <summary>The pending auto-close, if any.</summary>
    public ScheduledStep? autoCloseTimer;

    public bool IsVisible() => Node.ActiveSelf;

    public virtual void Open()
    {
        Log.Write(GetType().Name, "Open");
        if (animator is not null)
        {
            animator.Stop();
            Node.SetActive(true);
            animator.Animate(() => Log.Write(GetType().Name, "Opened"));
        }
        else
        {
            Node.SetActive(true);
        }
        if (isAutoClose) AutoClose(timeWaitToClose, null);
    }

    public virtual void OpenImmediate()
    {
        Node.SetActive(true);
        if (isAutoClose) AutoClose(timeWaitToClose, null);
    }

    public virtual void Close() => Close(null);

    public virtual void Close(Action? onComplete)
    {
        Log.Write(GetType().Name, "Close");
        // A pending auto-close must not reach a later opening of this popup.
        StopAutoClose();
        if (animator is not null)
        {
            animator.Stop();
            animator.AnimateReverse(() =>
            {
                onComplete?.Invoke();
                Node.SetActive(false);
            });
        }
        else
        {
            Node.SetActive(false);
            onComplete?.Invoke();
        }
    }

    public virtual void CloseImmediate() => CloseImmediate(null);

    public virtual void CloseImmediate(Action? onComplete)
    {
        animator?.Stop();
        StopAutoClose();
        Node.SetActive(false);
        onComplete?.Invoke();
    }

    /// <summary>Closes after <paramref name="wait"/> seconds; asking again restarts the wait.</summary>
    public virtual void AutoClose(float wait, Action? onComplete)
    {
        onCompleteAction = onComplete;
        StopAutoClose();
        var scheduler = Scene?.Scheduler;
        if (scheduler is null) return;
        autoCloseTimer = scheduler.After(wait, () =>
        {
            autoCloseTimer = null;
            Log.Write(GetType().Name, "AutoClose Complete");
            Close(onCompleteAction);
        });
    }

    public virtual void AutoClose(Action? onComplete) => AutoClose(timeWaitToClose, onComplete);

    public virtual void OpenAndClose(float waitToClose, Action? onClose)
    {
        Open();
        AutoClose(waitToClose, onClose);
    }

    public void StopAutoClose()
    {
        autoCloseTimer?.Cancel();
        autoCloseTimer = null;
    }

    protected override void OnDestroy() => StopAutoClose();
}
