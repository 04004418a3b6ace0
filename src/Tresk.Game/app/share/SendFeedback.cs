using Tresk.Engine.Logging;

namespace Tresk.Game.App.Share;

/// <summary>The feedback button: a mail to the feedback address whose subject ends with the platform's name.</summary>
public sealed class SendFeedback
{
    private const string MailScheme = "mailto:";

    private readonly IUrlOpener _opener;

    /// <summary>The feedback address, a setting; empty sends nothing.</summary>
    public string feedbackEmail;

    public string feedbackSubject;

    /// <summary>Added to the subject; names this build's platform, e.g. " Linux".</summary>
    public string suffix = " " + UrlLaunch.PlatformName;

    public SendFeedback(IUrlOpener opener, string email, string subject = "Tresk feedback")
    {
        _opener = opener;
        feedbackEmail = email ?? "";
        feedbackSubject = subject ?? "";
    }

    /// <summary>The mail link, or null when the address is missing or could carry extra link parts.</summary>
    public string? MailtoLink()
    {
        var email = feedbackEmail.Trim();
        // An address written as a link ("mailto:a@b") means the address itself.
        if (email.StartsWith(MailScheme, StringComparison.OrdinalIgnoreCase)) email = email[MailScheme.Length..].Trim();
        if (email.Length == 0 || email.IndexOfAny(['?', '&', '#', '%', '/', ' ', ':']) >= 0 || email.Any(char.IsControl) || !email.Contains('@'))
            return null;
        return MailScheme + email + "?subject=" + Uri.EscapeDataString(feedbackSubject + suffix);
    }

    /// <summary>Starts the mail; false when no usable address is set or the mail program could not be started.</summary>
    public bool SendEmail()
    {
        var link = MailtoLink();
        if (link is null)
        {
            Log.Write("SendFeedback", "No usable feedback address is set");
            return false;
        }
        return _opener.OpenMailLink(link);
    }
}
