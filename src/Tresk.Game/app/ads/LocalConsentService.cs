using Tresk.Engine.Logging;
using Tresk.Engine.Storage;
using Tresk.Engine.Threading;

namespace Tresk.Game.App.Ads;

/// <summary>
/// The consent step of this build: asks once whether ads may be shown, stores the answer in the
/// settings, and lets the user change it later from the privacy options. Ads may be requested only
/// after a stored "yes"; a missing or unreadable answer asks again.
/// </summary>
public sealed class LocalConsentService
{
    public const string CONSENT_KEY = "consent.ads";

    private readonly ISettingsStore _settings;
    private readonly MainThreadQueue _mainThread;

    public LocalConsentService(ISettingsStore settings, MainThreadQueue mainThread)
    {
        _settings = settings;
        _mainThread = mainThread;
    }

    public ConsentStatus Status =>
        _settings.GetInt(CONSENT_KEY, 0) switch
        {
            1 => ConsentStatus.Obtained,
            2 => ConsentStatus.Denied,
            _ => ConsentStatus.Unknown,
        };

    public bool CanRequestAds => Status == ConsentStatus.Obtained;

    /// <summary>Whether the answer stored in <paramref name="settings"/> allows ads.</summary>
    public static bool Allows(ISettingsStore settings) => settings.GetInt(CONSENT_KEY, 0) == 1;

    /// <summary>The answer can always be changed from the settings once given.</summary>
    public PrivacyOptionsRequirementStatus PrivacyOptionsRequirementStatus =>
        Status == ConsentStatus.Unknown ? PrivacyOptionsRequirementStatus.NotRequired : PrivacyOptionsRequirementStatus.Required;

    /// <summary>The form on screen now, for the shell to draw; null when none is open.</summary>
    public ConsentForm? OpenForm { get; private set; }

    public event Action? FormOpened;

    public event Action? FormClosed;

    /// <summary>Asks the question when no answer is stored; completes (at a later drain) with an error text or null.</summary>
    public void Gather(Action<string?> onComplete)
    {
        if (Status != ConsentStatus.Unknown)
        {
            _mainThread.Enqueue(() => onComplete(null));
            return;
        }
        Open(false, onComplete);
    }

    public void ShowPrivacyOptionsForm(Action<string?> onComplete) => Open(true, onComplete);

    private void Open(bool privacyOptions, Action<string?> onComplete)
    {
        if (OpenForm is not null)
        {
            _mainThread.Enqueue(() => onComplete("A consent form is already open."));
            return;
        }
        OpenForm = new ConsentForm(Status, privacyOptions, (form, allow) =>
        {
            if (OpenForm != form) return;
            _settings.SetInt(CONSENT_KEY, allow ? (int)ConsentStatus.Obtained : (int)ConsentStatus.Denied);
            OpenForm = null;
            Log.Write("Consent", allow ? "ads allowed" : "ads refused");
            FormClosed?.Invoke();
            onComplete(null);
        });
        FormOpened?.Invoke();
    }
}
