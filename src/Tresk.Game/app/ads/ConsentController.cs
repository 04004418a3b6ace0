using Tresk.Engine.Nodes;
using Tresk.Game.App.Ads;
using Tresk.Game.App.Splash;

namespace common.ad;

/// <summary>The scene's handle on the consent step: gathering, the privacy options, and the form's opened and closed events.</summary>
public sealed class ConsentController : Component, IConsentFlow
{
    private readonly LocalConsentService _service;

    public ConsentController(LocalConsentService service)
    {
        _service = service;
        _service.FormOpened += () => OnConsentFormOpened?.Invoke();
        _service.FormClosed += () => OnConsentFormClosed?.Invoke();
    }

    public LocalConsentService Service => _service;

    public bool CanRequestAds => _service.CanRequestAds;

    public ConsentStatus ConsentStatus => _service.Status;

    public PrivacyOptionsRequirementStatus PrivacyOptionsRequirementStatus => _service.PrivacyOptionsRequirementStatus;

    public bool IsPrivacyOptionsRequired => PrivacyOptionsRequirementStatus == PrivacyOptionsRequirementStatus.Required;

    /// <summary>The consent form went on screen.</summary>
    public event Action? OnConsentFormOpened;

    /// <summary>The user answered and the form left the screen.</summary>
    public event Action? OnConsentFormClosed;

    event Action? IConsentFlow.ConsentFormOpened
    {
        add => OnConsentFormOpened += value;
        remove => OnConsentFormOpened -= value;
    }

    event Action? IConsentFlow.ConsentFormClosed
    {
        add => OnConsentFormClosed += value;
        remove => OnConsentFormClosed -= value;
    }

    public void GatherConsent(Action<string?> onComplete) => _service.Gather(onComplete);

    public void ShowPrivacyOptionsForm(Action<string?> onComplete) => _service.ShowPrivacyOptionsForm(onComplete);
}
