namespace Tresk.Game.App.Lobby;

/// <summary>What the lobby's buttons hand to the outside world.</summary>
public interface IShellActions
{
    /// <summary>Offers <paramref name="text"/> for sharing (on the desktop: copied, with a toast saying so).</summary>
    void Share(string subject, string text);

    /// <summary>Opens a web address in the user's browser; anything but http and https is refused.</summary>
    void OpenUrl(string url);

    /// <summary>Whether <see cref="OpenUrl"/> would try <paramref name="url"/> at all (set, and a plain web address).</summary>
    bool CanOpenUrl(string url);

    /// <summary>Starts an e-mail to the feedback address.</summary>
    void SendFeedback();

    /// <summary>Whether a usable feedback address is set.</summary>
    bool CanSendFeedback { get; }

    /// <summary>Shows the consent form again so the answer can be changed.</summary>
    void OpenPrivacyOptions();

    /// <summary>Ends the app.</summary>
    void Quit();
}
