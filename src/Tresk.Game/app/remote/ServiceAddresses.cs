using Tresk.Engine.Storage;
using Tresk.Game.App.Lobby;
using Tresk.Game.App.Shell;

namespace Tresk.Game.App.Remote;

/// <summary>
/// The outward addresses of the app, read from the stored settings. Every one is empty unless the
/// settings file names it, and an empty address means the feature that needs it does nothing.
/// Addresses are never written to the log.
/// </summary>
public sealed record ServiceAddresses
{
    public const string REMOTE_CONFIG_URL_KEY = "service.remoteConfigUrl";
    public const string INTERNET_PROBE_URL_KEY = "service.internetProbeUrl";
    public const string PROMO_CONFIG_URL_KEY = "service.promoConfigUrl";
    // The lobby reads these three under the same keys.
    public const string STORE_PAGE_URL_KEY = ShellSetup.KEY_STORE_PAGE;
    public const string PRIVACY_POLICY_URL_KEY = ShellSetup.KEY_PRIVACY_POLICY;
    public const string FEEDBACK_EMAIL_KEY = ShellSetup.KEY_FEEDBACK_EMAIL;

    public string RemoteConfigUrl { get; init; } = "";
    public string InternetProbeUrl { get; init; } = "";
    public string PromoConfigUrl { get; init; } = "";
    public string StorePageUrl { get; init; } = "";
    public string PrivacyPolicyUrl { get; init; } = "";
    public string FeedbackEmail { get; init; } = "";

    public static ServiceAddresses Read(ISettingsStore settings) => new()
    {
        RemoteConfigUrl = settings.GetString(REMOTE_CONFIG_URL_KEY).Trim(),
        InternetProbeUrl = settings.GetString(INTERNET_PROBE_URL_KEY).Trim(),
        PromoConfigUrl = settings.GetString(PROMO_CONFIG_URL_KEY).Trim(),
        StorePageUrl = settings.GetString(STORE_PAGE_URL_KEY).Trim(),
        PrivacyPolicyUrl = settings.GetString(PRIVACY_POLICY_URL_KEY).Trim(),
        FeedbackEmail = settings.GetString(FEEDBACK_EMAIL_KEY).Trim(),
    };
}
