namespace Tresk.Game.App.Share;

/// <summary>Hands an address to the desktop's opener. Both calls refuse anything unsafe and answer whether an opener was started.</summary>
public interface IUrlOpener
{
    /// <summary>Opens an http or https address in the browser.</summary>
    bool OpenUrl(string url);

    /// <summary>Opens a mailto link in the mail program.</summary>
    bool OpenMailLink(string mailto);
}
