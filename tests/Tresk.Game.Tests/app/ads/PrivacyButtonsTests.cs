/*
 * Checks that the privacy entry in a settings scene is visible only when a consent controller
 * exists and an answer is stored. The scene holds a row with a button and a separate note, each
 * with its own component that hides it when the option is not offered.
 */
using common.ad;
using Tresk.Engine.Hosting;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scenes;
using Tresk.Engine.Storage;
using Tresk.Engine.Threading;
using Tresk.Game.App.Ads;

namespace Tresk.Game.Tests.App.Ads;

public sealed class PrivacyButtonsTests
{
    // stored consent answer (null: no consent step in the scene), whether the privacy row shows
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void PrivacyOptionsRow_ShowsOnlyWhenTheConsentStepOffersIt(int? stored, bool shown)
    {
        var settings = new MemorySettingsStore();
        var queue = new MainThreadQueue();
        if (stored is { } s) settings.SetInt(LocalConsentService.CONSENT_KEY, s);
        // Null leaves the controller out of the scene, while 0 keeps it there with a question not
        // yet answered; both hide the entry.
        ConsentController? consent = stored is null ? null : new ConsentController(new LocalConsentService(settings, queue));
        Node? row = null, label = null;
        ButtonNode? button = null;
        new HeadlessHost().Load(new Scene("settings", scene =>
        {
            if (consent is not null) scene.Root.AddChild(new Node("consent")).AddComponent(consent);
            row = scene.Root.AddChild(new Node("privacyRow"));
            button = row.AddChild(new ButtonNode("privacyButton", "Privacy options"));
            // The component sits on the button, but what it hides is the row around it.
            button.AddComponent(new OpenPrivacyOptions(button));
            label = scene.Root.AddChild(new Node("privacyNote"));
            label.AddComponent(new HideOnPrivacyOptionUnavaiable());
        }));

        Assert.Equal(shown, row!.ActiveSelf);
        Assert.Equal(shown, label!.ActiveSelf);
        if (consent is null) return;
        button!.Click();
        // Click is called directly, so it also reaches a button in a hidden row, which must not
        // open the privacy form.
        Assert.Equal(shown, consent.Service.OpenForm is { IsPrivacyOptions: true });
    }
}
