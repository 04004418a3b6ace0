using com.kelm.cardgames.quill;

namespace com.kelm.cardgames.core;

/// <summary>Where an unfinished match is kept between visits to the table.</summary>
public interface ISavedMatchStore
{
    /// <summary>Writes the whole match record under <paramref name="name"/> now; false when it could not be written.</summary>
    bool Save(string name, GameDataOffline data);

    /// <summary>
    /// Takes the match record as it stands and writes it soon, off the caller's thread. True when the
    /// writes so far went through (this one may still be on its way).
    /// </summary>
    bool SaveLater(string name, GameDataOffline data);

    /// <summary>The saved record, or null when there is none or it cannot be read (such a file is kept aside).</summary>
    GameDataOffline? Load(string name);

    void Delete(string name);

    /// <summary>Keeps the saved file under another name, so that a match that cannot be played on does not replace it.</summary>
    void SetAside(string name);

    /// <summary>The record as the text a save would write, to be kept in memory.</summary>
    string Snapshot(GameDataOffline data);

    /// <summary>Writes a snapshot taken earlier, only if it reads back as a match that can be played; false otherwise.</summary>
    bool SaveSnapshot(string name, string snapshot);
}
