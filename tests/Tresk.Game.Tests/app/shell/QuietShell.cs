/*
 * Installs the real shell through ShellSetup with an opener and a clipboard that do nothing, so a
 * test can press any link, mail or share button without touching the machine. The sound controller
 * is added afterwards, because these tests need one and it has to stay across scenes.
 */
using Tresk.Engine.Hosting;
using Tresk.Engine.Nodes;
using Tresk.Engine.Storage;
using Tresk.Game.App.Share;
using Tresk.Game.App.Shell;

namespace Tresk.Game.Tests.App.Shell;

/// <summary>The app's shell on a headless host with links, mail and the clipboard going nowhere.</summary>
internal static class QuietShell
{
    private sealed class NoOpener : IUrlOpener
    {
        /// <summary>
        /// Reports success, so callers carry on as if the page had opened.
        /// </summary>
        public bool OpenUrl(string url) => true;

        public bool OpenMailLink(string mailto) => true;
    }

    private sealed class NoClipboard : IClipboard
    {
        public bool SetText(string text) => true;
    }

    public static ShellServices Install(HeadlessHost host, IFileStore? files = null, bool processServices = false, bool keepLog = false)
    {
        var opener = new NoOpener();
        // The same opener goes to the actions, the feedback and the shell, so no route to the real
        // one is left among them.
        var shell = ShellSetup.Install(host, (ads, toast) => new ShellActions(new NativeShare(new NoClipboard(), toast), opener,
            new SendFeedback(opener, ""), ads.OpenPrivacyOptions, () => { }), keepLog, opener: opener, files: files, processServices: processServices);
        // The persistent root outlives scene changes, so one controller serves the splash, the
        // lobby and the table.
        host.Scenes.Persistent.Root.AddChild(new Node("sound")).AddComponent(new Tresk.Game.App.Sound.SoundController());
        return shell;
    }
}
