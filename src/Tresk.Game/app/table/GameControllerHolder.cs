using com.kelm.cardgames.quill;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Settings;

namespace Tresk.Game.App.Table;

/// <summary>Holds the table's running match for the scene's switches that act on it (the match length).</summary>
public sealed class GameControllerHolder(Func<GameController?> controller) : Component, IGameControllerSource
{
    public GameController? GameController => controller();
}
