/*
 * Checks the startup path from consent to a running ad service. StartUp asks for consent only when
 * no usable answer is stored; an answer that allows ads starts the service and enables the ad
 * managers, and a refusal leaves the service unstarted. IsInitialized has three states that the
 * tests tell apart: null for not started, false while the start is under way, true when it is
 * done. Completion arrives through the rig, so tests call Ads.Run before reading final state.
 */
using common.ad;
using Tresk.Game.App.Ads;

namespace Tresk.Game.Tests.App.Ads;

public sealed class ConsentStartupTests
{
    private sealed class Rig
    {
        public readonly AdRig Ads = new();
        public readonly ConsentController Consent;
        public readonly AdsStartupController Startup;
        public readonly BannerAdManager Banner;
        public readonly InterstitialAdManager Interstitial;
        public readonly List<string> Events = new();

        /// <summary>
        /// A null answer leaves the setting unwritten, as on a first start; 1 stands for allowed
        /// and 2 for refused. The event handlers are attached before StartUp, which can open the
        /// form at once.
        /// </summary>
        public Rig(int? storedAnswer = null)
        {
            if (storedAnswer is { } a) Ads.Settings.SetInt(LocalConsentService.CONSENT_KEY, a);
            Consent = new ConsentController(new LocalConsentService(Ads.Settings, Ads.Queue));
            Consent.OnConsentFormOpened += () => Events.Add("opened");
            Consent.OnConsentFormClosed += () => Events.Add("closed");
            Banner = new BannerAdManager(Ads.Service, "b");
            Interstitial = new InterstitialAdManager(Ads.Service, Ads.Wall, "i");
            Startup = new AdsStartupController(Ads.Service, Consent, new AdUnits { TestDeviceId = "dev-1" }, Banner, Interstitial);
        }

        /// <summary>
        /// Read this only while a form is open, because OpenForm is null otherwise.
        /// </summary>
        public ConsentForm Form => Consent.Service.OpenForm!;
    }

    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(false, 2, null)]
    public void FirstStart_AsksOnce_StoresTheAnswer_AndStartsAdsOnlyOnYes(bool accept, int stored, bool? initialized)
    {
        var rig = new Rig();
        rig.Startup.StartUp();
        Assert.Equal(["opened"], rig.Events);
        Assert.True(rig.Startup.IsGatheringConsent);
        Assert.Null(rig.Startup.IsInitialized);
        // The test devices are registered while the question is still open, before any answer
        // allows ads.
        Assert.Equal(["SIMULATOR", "dev-1"], rig.Ads.Service.TestDeviceIds);

        if (accept) rig.Form.Accept(); else rig.Form.Decline();
        rig.Ads.Run();

        Assert.Equal(["opened", "closed"], rig.Events);
        Assert.Equal(stored, rig.Ads.Settings.GetInt(LocalConsentService.CONSENT_KEY));
        Assert.False(rig.Startup.IsGatheringConsent);
        // A refusal also completes the consent step; what it holds back is the ad service, whose
        // state stays null.
        Assert.True(rig.Startup.IsConsentUpdated);
        Assert.Equal(initialized, rig.Startup.IsInitialized);
        Assert.Equal(accept, rig.Interstitial.isEnabled);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void ReturningUser_IsNotAsked(int stored, bool initialized)
    {
        var rig = new Rig(stored);
        rig.Startup.StartUp();
        // The service start begins inside StartUp, so the state is already false here and becomes
        // true only after the run below.
        Assert.Equal(initialized ? false : null, rig.Startup.IsInitialized);
        rig.Ads.Run();
        Assert.Empty(rig.Events);
        Assert.True(rig.Startup.IsConsentUpdated);
        Assert.Equal(initialized ? true : null, rig.Startup.IsInitialized);
        Assert.Equal(PrivacyOptionsRequirementStatus.Required, rig.Consent.PrivacyOptionsRequirementStatus);
    }

    /// <summary>
    /// A stored 7 is neither of the known answers, so it counts as no answer: the form opens and
    /// ads stay off.
    /// </summary>
    [Fact]
    public void UnreadableStoredAnswer_AsksAgain()
    {
        var rig = new Rig(storedAnswer: 7);
        rig.Startup.StartUp();
        Assert.Equal(["opened"], rig.Events);
        Assert.False(rig.Consent.CanRequestAds);
    }

    /// <summary>
    /// Changing the answer acts on managers that are already running: refusing hides the visible
    /// banner and disables interstitials, and accepting again enables both without a restart.
    /// </summary>
    [Fact]
    public void PrivacyOptions_ChangeTheAnswerLater_AndTakeEffectAtOnce()
    {
        var rig = new Rig(1);
        rig.Startup.StartUp();
        rig.Ads.Run();
        rig.Banner.CreateAndLoad();
        rig.Ads.Run();
        rig.Banner.ShowAtBottom();

        rig.Startup.OpenPrivacyOptions();
        Assert.True(rig.Form.IsPrivacyOptions);
        Assert.Equal(ConsentStatus.Obtained, rig.Form.CurrentStatus);
        rig.Form.Decline();
        rig.Ads.Run();
        Assert.Equal(2, rig.Ads.Settings.GetInt(LocalConsentService.CONSENT_KEY));
        Assert.False(rig.Banner.bannerView!.IsVisible);
        Assert.False(rig.Interstitial.isEnabled);

        rig.Startup.OpenPrivacyOptions();
        rig.Form.Accept();
        rig.Ads.Run();
        Assert.True(rig.Interstitial.isEnabled && rig.Banner.isEnabled);
        Assert.Equal(1, rig.Ads.Settings.GetInt(LocalConsentService.CONSENT_KEY));
    }

    [Fact]
    public void FailedAdServiceStart_ClearsTheStateSoTheNextConsentResultRetries()
    {
        var rig = new Rig(1);
        rig.Ads.Service.FailInitialization = true;
        rig.Startup.StartUp();
        rig.Ads.Run();
        // A failed start goes back to null instead of staying false, which would look like a start
        // still under way.
        Assert.Null(rig.Startup.IsInitialized);

        rig.Ads.Service.FailInitialization = false;
        rig.Startup.OpenPrivacyOptions();
        rig.Form.Accept();
        // Accepting again starts a second attempt at once; its result needs the next run.
        Assert.False(rig.Startup.IsInitialized);
        rig.Ads.Run();
        Assert.True(rig.Startup.IsInitialized);
    }
}
