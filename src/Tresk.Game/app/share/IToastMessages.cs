namespace Tresk.Game.App.Share;

/// <summary>Where short confirmations go (the game's toast).</summary>
public interface IToastMessages
{
    void ShowToast(string message);
}
