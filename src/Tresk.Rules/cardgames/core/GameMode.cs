namespace com.kelm.cardgames.core;

/// <summary>The kind of table. The names are also key and file-name suffixes, so they are spelled exactly.</summary>
public enum GameMode
{
    NONE = 0,
    Auction = 1,
    NoTender = 2,
    Solo = 3,
    Quill = 4,
    Tresk4 = 5,
}
