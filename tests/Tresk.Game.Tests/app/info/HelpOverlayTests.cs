/*
 * Tests which help page F1 opens and what is left behind when it closes. Rig puts the ad screens
 * and the overlay on the persistent root of a shell's host, so they stay in place while the shell
 * goes from splash to lobby. The tests send keys to that host and read the outcome from IsOpen,
 * from the lobby's helpView and from the name of the focused node.
 */
using Tresk.Engine.Input;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Ads;
using Tresk.Game.App.Info;
using Tresk.Game.App.Lobby;
using Tresk.Game.App.Shell;
using Tresk.Game.App.Splash;
using Tresk.Game.Tests.App.Shell;

namespace Tresk.Game.Tests.App.Info;

/// <summary>F1 reaches the help and keys page from every screen: the splash and the full-screen cards through the overlay, the lobby through its own.</summary>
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
            // The ad screens get the same consent service that the tests hold, which is how a call
            // to Gather in a test brings up the card.
            host.Scenes.Persistent.Root.AddChild(new Node("ads")).AddComponent(new AdScreens(new LocalAdService(host.Context.MainThread, host.Context.Scheduler), Consent, () => null));
            Overlay = HelpOverlay.Install(host.Scenes.Persistent.Root);
        }

        public string? Focused => Shell.Host.Context.Focus.Focused?.Name;
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.F1)]
    [InlineData(Key.Enter)]
    public void OnTheSplash_F1OpensTheHelpAndKeysPage_AndEscapeF1OrItsCloseShutIt(Key closeWith)
    {
        var rig = new Rig();
        rig.Shell.StartSplash();
        rig.Shell.Host.Step(2).Tap(Key.F1).Step();
        Assert.True(rig.Overlay.IsOpen);
        Assert.True(rig.Overlay.CloseButton.ActiveInHierarchy);
        // The close button has the focus as soon as the page opens, which is why Enter is among
        // the keys that shut it.
        Assert.Equal(rig.Overlay.CloseButton.Name, rig.Focused);

        // Escape is sent as the host's Back, the other two keys as plain taps.
        if (closeWith == Key.Escape) rig.Shell.Host.Back();
        else rig.Shell.Host.Tap(closeWith);
        rig.Shell.Host.Advance(3);
        Assert.False(rig.Overlay.IsOpen);
        // The key closed the page only: the screen behind (the lobby by now) asks nothing.
        if (rig.Shell.Active == SplashController.LOBBY_SCENE) Assert.False(rig.Shell.LobbyController.confirm?.IsOpen ?? false);
    }

    [Fact]
    public void OverTheConsentCard_F1OpensTheOverlay_NotTheLobbysPages_AndClosingGivesTheCardItsFocusBack()
    {
        var rig = new Rig();
        rig.Shell.OpenLobby().Host.Advance(0.2);
        rig.Consent.Gather(_ => { });
        rig.Shell.Host.Advance(0.2);
        // Focus on the decline button shows that the card is up before F1 is pressed, and gives
        // the name to compare with at the end.
        Assert.Equal(ConsentDialogView.DECLINE_BUTTON_NAME, rig.Focused);

        rig.Shell.Host.Tap(Key.F1).Step();
        Assert.True(rig.Overlay.IsOpen);
        Assert.False(rig.Shell.LobbyController.helpView!.ActiveSelf);
        // The card underneath cannot be answered through the overlay.
        rig.Shell.Host.Tap(Key.Tab).Tap(Key.Tab).Tap(Key.Tab);
        Assert.Equal(rig.Overlay.CloseButton.Name, rig.Focused);

        rig.Shell.Host.Back().Step();
        Assert.False(rig.Overlay.IsOpen);
        // Back must close the overlay alone; a status of Unknown shows that it was not also taken
        // as an answer to the card.
        Assert.Equal(ConsentStatus.Unknown, rig.Consent.Status);
        Assert.Equal(ConsentDialogView.DECLINE_BUTTON_NAME, rig.Focused);
    }

    [Fact]
    public void InTheLobby_F1OpensTheLobbysOwnPage_AndTheOverlayStaysShut()
    {
        var rig = new Rig();
        rig.Shell.OpenLobby().Host.Advance(0.2).Tap(Key.F1).Advance(0.5);
        // No card lies over the lobby here, so its own page takes F1. Only one of the two may
        // open, or a single key press would leave two pages to close.
        Assert.True(rig.Shell.LobbyController.helpView!.ActiveSelf);
        Assert.False(rig.Overlay.IsOpen);
    }
}
