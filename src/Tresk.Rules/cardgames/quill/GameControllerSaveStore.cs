using com.kelm.cardgames.core;
using Tresk.Engine.Storage;

namespace com.kelm.cardgames.quill;

/// <summary>
/// The controller's saved match kept as a file of the app's data folder. With a write queue, the
/// match is written behind the caller through it, in order with the match record the queue also
/// carries; without one every save is written at once.
/// </summary>
public sealed class GameControllerSaveStore : ISavedMatchStore
{
    private readonly IFileStore _files;
    private readonly WriteQueue? _queue;

    public GameControllerSaveStore(IFileStore files, WriteQueue? queue = null)
    {
        _files = files;
        _queue = queue;
    }

    public bool Save(string name, GameDataOffline data)
    {
        if (_queue is null) return SaveAndLoad.Save(_files, name, data);
        _queue.Write(_files, name, SaveAndLoad.ToText(data));
        return _queue.Flush();
    }

    public bool SaveLater(string name, GameDataOffline data)
    {
        if (_queue is null) return SaveAndLoad.Save(_files, name, data);
        _queue.Write(_files, name, SaveAndLoad.ToText(data));
        return !_queue.LastWriteFailed;
    }

    public GameDataOffline? Load(string name)
    {
        // A save still on its way is the newest: it goes to disk before the file is read.
        _queue?.Flush();
        return SaveAndLoad.Load(_files, name);
    }

    public void Delete(string name)
    {
        if (_queue is null) SaveAndLoad.Delete(_files, name);
        else _queue.Delete(_files, name);
    }

    public void SetAside(string name)
    {
        _queue?.Flush();
        _files.MoveAside(name);
    }

    public string Snapshot(GameDataOffline data) => SaveAndLoad.ToText(data);

    public bool SaveSnapshot(string name, string snapshot)
    {
        _queue?.Flush();
        return SaveAndLoad.SaveText(_files, name, snapshot);
    }
}
