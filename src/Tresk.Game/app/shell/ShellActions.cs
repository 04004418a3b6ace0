using Tresk.Engine.Logging;
using Tresk.Game.App.Lobby;
using Tresk.Game.App.Share;
using Tresk.Game.App.Splash;

namespace Tresk.Game.App.Shell;

/// <summary>
/// The lobby's outward actions on the desktop: share to the clipboard, the browser for web pages, the
/// mail program for feedback. Each one says in a toast what happened, since the browser or the mail
/// program may take a while to appear, or not appear at all.
/// </summary>
public sealed class ShellActions : IShellActions
{
    public const string OPENED_MESSAGE = "Opening the page in your browser";
    public const string OPEN_FAILED_MESSAGE = "Could not start a web browser";
    public const string MAIL_MESSAGE = "Opening your mail program";
    public const string MAIL_FAILED_MESSAGE = "Could not start a mail program";

    private readonly NativeShare _share;
    private readonly IUrlOpener _opener;
    private readonly SendFeedback _feedback;
    private readonly Action _privacyOptions;
    private readonly Action _quit;
    private readonly IToastMessages? _toast;

    /// <param name="toast">Where the outcome of a link or mail is told; nothing is told without one.</param>
    public ShellActions(NativeShare share, IUrlOpener opener, SendFeedback feedback, Action openPrivacyOptions, Action quit, IToastMessages? toast = null)
    {
        _share = share;
        _opener = opener;
        _feedback = feedback;
        _privacyOptions = openPrivacyOptions;
        _quit = quit;
        _toast = toast;
    }

    public void Share(string subject, string text) => _share.Share(subject, text);

    public bool CanOpenUrl(string url) => UrlLaunch.IsWebAddress(url);

    public void OpenUrl(string url)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            Log.Write("ShellActions", "No address is set for this button");
            return;
        }
        var opened = _opener.OpenUrl(url);
        _toast?.ShowToast(opened ? OPENED_MESSAGE : OPEN_FAILED_MESSAGE);
    }

    public bool CanSendFeedback => _feedback.MailtoLink() is not null;

    public void SendFeedback()
    {
        if (!CanSendFeedback)
        {
            _feedback.SendEmail();
            return;
        }
        var started = _feedback.SendEmail();
        _toast?.ShowToast(started ? MAIL_MESSAGE : MAIL_FAILED_MESSAGE);
    }

    public void OpenPrivacyOptions() => _privacyOptions();

    public void Quit() => _quit();
}
