using Tresk.Engine.Input;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Ads;
using Tresk.Game.App.Info;
using Tresk.Game.App.Lobby;
using Tresk.Game.App.Shell;
using Tresk.Game.App.Splash;
using Tresk.Game.Tests.App.Shell;

namespace Tresk.Game.Tests.App.Info;

/// <summary>F1 reaches the how-to-play pages from every screen: the splash and the full-screen cards through the overlay, the lobby through its own.</summary>
public sealed class HelpOverlayTests
{
    private sealed class Rig
    {
        public readonly ShellRig Shell = new();
        public readonly LocalConsentService Consent;
        public readonly HelpOverlay Overlay;

        public Rig()
        {
            var host = Shell.Host;
            Consent = new LocalConsentService(host.Context.Settings, host.Context.MainThread);
            host.Scenes.Persistent.Root.AddChild(new Node("ads")).AddComponent(new AdScreens(new LocalAdService(host.Context.MainThread, host.Context.Scheduler), Consent, () => null));
            Overlay = HelpOverlay.Install(host.Scenes.Persistent.Root);
        }

        public string? Focused => Shell.Host.Context.Focus.Focused?.Name;

        /// <summary>Enter on Next until the last page, where Close appears.</summary>
        public void ReadToTheEnd()
        {
            for (var i = 1; i < HowToPlayPages.All.Count; i++) Shell.Host.Tap(Key.Enter).Step();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnTheSplash_F1OpensThePages_WithCloseOfferedOnEveryPage_AndEscapeShutsThem(bool readToTheEnd)
    {
        var rig = new Rig();
        rig.Shell.StartSplash();
        rig.Shell.Host.Step(2).Tap(Key.F1).Step();
        Assert.True(rig.Overlay.IsOpen);
        Assert.Equal("btnNext", rig.Focused);
        Assert.True(rig.Overlay.Pages.btnClose!.ActiveInHierarchy);
        if (readToTheEnd)
        {
            rig.ReadToTheEnd();
            // Next went away on the last page and handed the ring to Close.
            Assert.Equal("btnClose", rig.Focused);
        }

        rig.Shell.Host.Back().Advance(3);
        Assert.False(rig.Overlay.IsOpen);
        // The back press closed the pages only: the screen behind (the lobby by now) asks nothing.
        if (rig.Shell.Active == SplashController.LOBBY_SCENE) Assert.False(rig.Shell.LobbyController.confirm?.IsOpen ?? false);
    }

    [Fact]
    public void OverTheConsentCard_F1OpensTheOverlay_NotTheLobbysPages_AndClosingGivesTheCardItsFocusBack()
    {
        var rig = new Rig();
        rig.Shell.OpenLobby().Host.Advance(0.2);
        rig.Consent.Gather(_ => { });
        rig.Shell.Host.Advance(0.2);
        Assert.Equal(ConsentDialogView.DECLINE_BUTTON_NAME, rig.Focused);

        rig.Shell.Host.Tap(Key.F1).Step();
        Assert.True(rig.Overlay.IsOpen);
        Assert.False(rig.Shell.LobbyController.tutorialView!.ActiveSelf);
        // The card underneath cannot be answered through the overlay.
        rig.Shell.Host.Tap(Key.Tab).Tap(Key.Tab).Tap(Key.Tab);
        Assert.StartsWith("btn", rig.Focused);

        rig.Shell.Host.Back().Step();
        Assert.False(rig.Overlay.IsOpen);
        Assert.Equal(ConsentStatus.Unknown, rig.Consent.Status);
        Assert.Equal(ConsentDialogView.DECLINE_BUTTON_NAME, rig.Focused);
    }

    [Fact]
    public void InTheLobby_F1OpensTheLobbysOwnPages_AndTheOverlayStaysShut()
    {
        var rig = new Rig();
        rig.Shell.OpenLobby().Host.Advance(0.2).Tap(Key.F1).Advance(0.5);
        Assert.True(rig.Shell.LobbyController.tutorialView!.ActiveSelf);
        Assert.False(rig.Overlay.IsOpen);
    }
}
