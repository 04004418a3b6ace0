using Tresk.Engine.Logging;
using Tresk.Game.App.Lobby;
using Tresk.Game.App.Share;
using Tresk.Game.App.Splash;

namespace Tresk.Game.App.Shell;

/// <summary>The lobby's outward actions on the desktop: share to the clipboard, the browser for web pages, the mail program for feedback.</summary>
public sealed class ShellActions : IShellActions
{
    private readonly NativeShare _share;
    private readonly IUrlOpener _opener;
    private readonly SendFeedback _feedback;
    private readonly Action _privacyOptions;
    private readonly Action _quit;

    public ShellActions(NativeShare share, IUrlOpener opener, SendFeedback feedback, Action openPrivacyOptions, Action quit)
    {
        _share = share;
        _opener = opener;
        _feedback = feedback;
        _privacyOptions = openPrivacyOptions;
        _quit = quit;
    }

    public void Share(string subject, string text) => _share.Share(subject, text);

    public void OpenUrl(string url)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            Log.Write("ShellActions", "No address is set for this button");
            return;
        }
        _opener.OpenUrl(url);
    }

    public void SendFeedback() => _feedback.SendEmail();

    public void OpenPrivacyOptions() => _privacyOptions();

    public void Quit() => _quit();
}
