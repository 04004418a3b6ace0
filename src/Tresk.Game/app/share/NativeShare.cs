using Tresk.Engine.Logging;

namespace Tresk.Game.App.Share;

/// <summary>Sharing on the desktop: the text goes to the clipboard and a toast says so.</summary>
public sealed class NativeShare
{
    public const string COPIED_MESSAGE = "Share text copied to the clipboard";
    public const string FAILED_MESSAGE = "Could not copy the share text";

    private readonly IClipboard _clipboard;
    private readonly IToastMessages _toast;

    public NativeShare(IClipboard clipboard, IToastMessages toast)
    {
        _clipboard = clipboard;
        _toast = toast;
    }

    /// <summary>The subject has no place on a clipboard and is left out.</summary>
    public void Share(string subject, string message)
    {
        var ok = _clipboard.SetText(message ?? "");
        if (!ok) Log.Warn("Share: the clipboard refused the text");
        _toast.ShowToast(ok ? COPIED_MESSAGE : FAILED_MESSAGE);
    }

    /// <summary>Other apps cannot be looked up on the desktop.</summary>
    public static bool HasPackage(string packageName) => false;
}
