namespace Tresk.Game.App.Share;

public interface IClipboard
{
    /// <summary>Puts <paramref name="text"/> on the system clipboard; false when that failed.</summary>
    bool SetText(string text);
}
