using com.kelm.cardgames.quill.views;
using com.kelm.cardgames.core;
using Tresk.Engine.Logging;

namespace Tresk.Game.App.Table;

/// <summary>Leaves the table for another scene; a scene this program does not have keeps the user at the table with a log line.</summary>
internal sealed class TableSceneLoader(TableScene table) : ISceneLoader
{
    public void LoadScene(string name)
    {
        var scenes = table.Context.Scenes;
        if (!scenes.IsRegistered(name))
        {
            Log.Warn($"No scene \"{name}\" to go to; a new match starts at the table instead");
            table.Controller.OnClickNewGame();
            return;
        }
        scenes.Load(name);
    }
}
