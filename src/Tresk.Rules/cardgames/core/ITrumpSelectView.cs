namespace com.kelm.cardgames.core;

/// <summary>The bid winner's trump chooser; values are suit codes (hearts 0, clubs 1, diamonds 2, spades 3).</summary>
public interface ITrumpSelectView
{
    void Open();

    int GetValue();

    event Action? SelectClicked;
}
