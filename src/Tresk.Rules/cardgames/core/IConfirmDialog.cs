namespace com.kelm.cardgames.core;

/// <summary>A yes/no dialog of the table (new game, exit); the match acts on the confirming button only.</summary>
public interface IConfirmDialog
{
    event Action? Confirmed;
}
