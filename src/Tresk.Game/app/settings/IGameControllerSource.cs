using com.kelm.cardgames.quill;

namespace Tresk.Game.App.Settings;

/// <summary>A scene component that holds the running match controller (the table scene has one; the lobby none).</summary>
public interface IGameControllerSource
{
    GameController? GameController { get; }
}
