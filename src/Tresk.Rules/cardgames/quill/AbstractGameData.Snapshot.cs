using Tresk.Engine.Storage;

namespace com.kelm.cardgames.quill;

public abstract partial class AbstractGameData
{
    /// <summary>A deep copy of the match, made the way a save is, for players that think on another thread.</summary>
    public GameDataOffline Snapshot()
    {
        var text = RecordSerializer.Serialize((GameDataOffline)this, RulesJson.Default.GameDataOffline);
        return RecordSerializer.TryDeserialize(text, RulesJson.Default.GameDataOffline, out _) ?? throw new InvalidOperationException("the match data did not copy");
    }
}
