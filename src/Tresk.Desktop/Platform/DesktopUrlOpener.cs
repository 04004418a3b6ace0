/*
 * Checks each address with UrlLaunch for its own kind, web or mail, before one shared method
 * starts the platform's opener on it.
 */
using System.ComponentModel;
using System.Diagnostics;
using Tresk.Engine.Logging;
using Tresk.Game.App.Share;

namespace Tresk.Desktop.Platform;

/// <summary>Opens web pages and mail links with the desktop's opener, started with an argument list (never a shell string).</summary>
internal sealed class DesktopUrlOpener : IUrlOpener
{
    public bool OpenUrl(string url)
    {
        if (!UrlLaunch.IsWebAddress(url))
        {
            Log.Warn("Refused to open an address that is not a plain http or https address");
            return false;
        }
        return Start(url);
    }

    public bool OpenMailLink(string mailto)
    {
        if (!UrlLaunch.IsMailLink(mailto))
        {
            Log.Warn("Refused to open a mail link that is not a plain mailto link");
            return false;
        }
        return Start(mailto);
    }

    /// <summary>
    /// Expects an address the caller has already checked. True means only that a process was
    /// started, not that a page or mail window appeared.
    /// </summary>
    private static bool Start(string address)
    {
        var info = UrlLaunch.StartInfo(address, UrlLaunch.CurrentPlatform);
        try
        {
            // Disposing releases this program's handle and leaves the opener running; a null
            // process counts as failure without a log line.
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warn($"Could not start {info.FileName}: {e.Message}");
            return false;
        }
    }
}
