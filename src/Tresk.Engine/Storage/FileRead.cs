namespace Tresk.Engine.Storage;

/// <summary>What reading one stored file gave.</summary>
public enum FileReadStatus
{
    /// <summary>No file (or a dangling link) at the path.</summary>
    Missing,

    /// <summary>The file's text was read whole.</summary>
    Read,

    /// <summary>Something is there but it is not a small regular text file, or it could not be read.</summary>
    Unreadable,
}

/// <summary>The outcome of a bounded read: the text when <see cref="Status"/> is Read, otherwise why not.</summary>
public readonly record struct FileRead(FileReadStatus Status, string? Text, string? Problem)
{
    public static FileRead Missing => new(FileReadStatus.Missing, null, null);

    public static FileRead Unreadable(string problem) => new(FileReadStatus.Unreadable, null, problem);

    public static FileRead Of(string text) => new(FileReadStatus.Read, text, null);
}
