namespace Tresk.Engine.Storage;

/// <summary>Named files in the app's data folder. Names are plain file names; anything with a folder part is refused.</summary>
public interface IFileStore
{
    /// <summary>Raised with the reason each time a write fails, so the user can be told.</summary>
    event Action<string>? WriteFailed;

    /// <summary>Raised with the file's name and the path of the copy each time an unreadable file is kept aside.</summary>
    event Action<string, string>? SetAside;

    bool Exists(string name);

    /// <summary>The names of the files held (regular files of the folder, not its subfolders); empty when it cannot be listed.</summary>
    IReadOnlyCollection<string> Names { get; }

    /// <summary>The file's text, or null when missing or unreadable; an unreadable file is logged and moved aside.</summary>
    string? ReadText(string name);

    /// <summary>
    /// The file's text, read the way <see cref="ReadText"/> reads it but leaving an unreadable file
    /// where it is and saying why: for folders the game only looks into and never changes.
    /// </summary>
    FileRead Peek(string name);

    /// <summary>Writes atomically; false when the write failed (already logged).</summary>
    bool WriteText(string name, string text);

    void Delete(string name);

    /// <summary>Keeps an unreadable file under a time-stamped ".bad" name so it is not read again.</summary>
    void MoveAside(string name);
}
