namespace com.kelm.cardgames.core;

public interface ICardView
{
    int GetRawValue();

    /// <summary>Position of the card in the hand layout that holds it.</summary>
    int GetIndex();

    int GetViewSortingOrder();
}
