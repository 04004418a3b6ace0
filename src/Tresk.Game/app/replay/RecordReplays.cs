using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scenes;
using Tresk.Engine.Storage;
using Tresk.Rules.Records;

namespace Tresk.Game.App.Replay;

/// <summary>
/// The records folder the lobby lists and how one of its records is played back at the table in
/// this window. The program puts it in the persistent scene; without it (a test's lobby, a window
/// with no data folder) the lobby has no records to show.
/// </summary>
public sealed class RecordReplays : Component
{
    private readonly Func<TableReplay, Scene> _table;

    private RecordReplays(IFileStore records, Func<TableReplay, Scene> table)
    {
        Records = records;
        _table = table;
    }

    /// <summary>Read only: nothing here writes, moves or deletes a record.</summary>
    public IFileStore Records { get; }

    public static RecordReplays Install(SceneManager scenes, IFileStore records, Func<TableReplay, Scene> table) =>
        scenes.Persistent.Root.AddChild(new Node("recordReplays")).AddComponent(new RecordReplays(records, table));

    public static RecordReplays? Find(SceneManager scenes) => scenes.FindPersistent<RecordReplays>();

    /// <summary>Leaves the current scene for the table playing <paramref name="record"/> back at the pace of the settings.</summary>
    public void Open(SceneManager scenes, MatchRecord record)
    {
        Log.Write($"Replaying a record from the lobby: {record.CardCount} cards");
        scenes.Load(_table(new TableReplay(record)));
    }
}
