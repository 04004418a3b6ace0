using com.kelm.cardgames.core;
using Tresk.Engine.Storage;

namespace com.kelm.cardgames.quill;

/// <summary>The controller's saved match kept as a file of the app's data folder.</summary>
public sealed class GameControllerSaveStore : ISavedMatchStore
{
    private readonly IFileStore _files;

    public GameControllerSaveStore(IFileStore files) => _files = files;

    public bool Save(string name, GameDataOffline data) => SaveAndLoad.Save(_files, name, data);

    public GameDataOffline? Load(string name) => SaveAndLoad.Load(_files, name);

    public void Delete(string name) => SaveAndLoad.Delete(_files, name);

    public string Snapshot(GameDataOffline data) => SaveAndLoad.ToText(data);

    public bool SaveSnapshot(string name, string snapshot) => SaveAndLoad.SaveText(_files, name, snapshot);
}
