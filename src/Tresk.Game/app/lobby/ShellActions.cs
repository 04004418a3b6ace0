/*
 * Carries out the lobby's share, link, feedback, privacy and quit requests through delegates given
 * to the constructor. Only quit is required: without its delegate, another request does nothing
 * beyond a log line, and the privacy request not even that.
 */
using Tresk.Engine.Logging;

namespace Tresk.Game.App.Lobby;

/// <summary>
/// The lobby's outward actions over what the platform offers. Only http and https addresses are
/// handed to the opener; anything else (an empty setting included) is logged and dropped.
/// </summary>
public sealed class ShellActions : IShellActions
{
    private readonly Action<string>? _openUrl;
    private readonly Action<string>? _copy;
    private readonly Action? _sendFeedback;
    private readonly Action? _privacyOptions;
    private readonly Action _quit;

    public ShellActions(Action quit, Action<string>? openUrl = null, Action<string>? copyToClipboard = null,
        Action? sendFeedback = null, Action? openPrivacyOptions = null)
    {
        _quit = quit;
        _openUrl = openUrl;
        _copy = copyToClipboard;
        _sendFeedback = sendFeedback;
        _privacyOptions = openPrivacyOptions;
    }

    public void Share(string subject, string text)
    {
        if (_copy is null) { Log.Write("Share: no clipboard"); return; }
        _copy(text);
    }

    public void OpenUrl(string url)
    {
        // The address is checked before the opener, so a refused one is logged as a warning even
        // where no opener exists.
        if (!IsWebAddress(url))
        {
            Log.Warn($"Not opening \"{url}\": only http and https addresses are opened");
            return;
        }
        if (_openUrl is null) { Log.Write("OpenUrl: no opener for " + url); return; }
        _openUrl(url);
    }

    public void SendFeedback()
    {
        if (_sendFeedback is null) { Log.Write("Feedback: no mail link"); return; }
        _sendFeedback();
    }

    public void OpenPrivacyOptions() => _privacyOptions?.Invoke();

    public void Quit() => _quit();

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
