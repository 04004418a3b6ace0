using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tresk.Game.App.Share;

/// <summary>
/// Decides which addresses may be handed to the desktop's opener and how it is started: the program
/// (xdg-open, open or explorer) with the address as its one argument, never through a shell, so no
/// character of the address can become a command.
/// </summary>
public static class UrlLaunch
{
    /// <summary>An absolute http or https address with a host and no spaces or control characters.</summary>
    public static bool IsWebAddress(string? url) =>
        IsClean(url) && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0
        && url!.StartsWith(uri.Scheme + "://", StringComparison.OrdinalIgnoreCase);

    /// <summary>A mailto link with an address and no spaces or control characters.</summary>
    public static bool IsMailLink(string? link) =>
        IsClean(link) && link!.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase) && link.Length > "mailto:".Length
        && Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeMailto;

    /// <summary>How to start the opener for an address already checked, on the given platform.</summary>
    public static ProcessStartInfo StartInfo(string address, OSPlatform platform)
    {
        var program = platform == OSPlatform.Windows ? "explorer.exe" : platform == OSPlatform.OSX ? "open" : "xdg-open";
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardInput = false,
        };
        info.ArgumentList.Add(address);
        return info;
    }

    /// <summary>The platform this process runs on, as the opener needs it.</summary>
    public static OSPlatform CurrentPlatform =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;

    /// <summary>The platform's name as the user knows it ("Linux", "macOS", "Windows").</summary>
    public static string PlatformName =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    private static bool IsClean(string? s) =>
        !string.IsNullOrEmpty(s) && s.Length <= 2048 && !s.Any(c => char.IsControl(c) || char.IsWhiteSpace(c));
}
