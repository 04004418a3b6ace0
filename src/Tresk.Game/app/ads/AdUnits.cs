/*
 * Holds the names ads are loaded under and the device ids given to the ad service as test devices.
 * Read takes a snapshot of the settings store, so settings changed afterwards do not reach a
 * record already built.
 */
using Tresk.Engine.Storage;

namespace Tresk.Game.App.Ads;

/// <summary>Ad unit names and the test device id, read from the stored settings.</summary>
public sealed record AdUnits
{
    public const string APP_OPEN_KEY = "ads.unit.appOpen";
    public const string BANNER_KEY = "ads.unit.banner";
    public const string INTERSTITIAL_KEY = "ads.unit.interstitial";
    public const string TEST_DEVICE_KEY = "ads.testDeviceId";
    public const string SIMULATOR_ID = "SIMULATOR";

    public string AppOpen { get; init; } = "house-app-open";
    public string Banner { get; init; } = "house-banner";
    public string Interstitial { get; init; } = "house-interstitial";
    public string TestDeviceId { get; init; } = "";

    /// <summary>The simulator id and, when set, the one test device.</summary>
    public IReadOnlyList<string> TestDevices => TestDeviceId.Length == 0 ? [SIMULATOR_ID] : [SIMULATOR_ID, TestDeviceId];

    public static AdUnits Read(ISettingsStore settings)
    {
        // A throwaway instance supplies the fallback passed with each key, so the property
        // initialisers are the one place to change a default.
        var d = new AdUnits();
        return new AdUnits
        {
            AppOpen = settings.GetString(APP_OPEN_KEY, d.AppOpen),
            Banner = settings.GetString(BANNER_KEY, d.Banner),
            Interstitial = settings.GetString(INTERSTITIAL_KEY, d.Interstitial),
            TestDeviceId = settings.GetString(TEST_DEVICE_KEY, d.TestDeviceId),
        };
    }
}
