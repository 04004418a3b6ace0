using Tresk.Engine.Nodes;

namespace common.ad;

/// <summary>Shows its node only where the consent step offers privacy options.</summary>
public sealed class HideOnPrivacyOptionUnavaiable : Component
{
    protected override void OnStart()
    {
        var consent = Scene?.Find<ConsentController>(includeInactive: true) ?? Context?.Scenes.FindPersistent<ConsentController>();
        Node.SetActive(consent is not null && consent.IsPrivacyOptionsRequired);
    }
}
