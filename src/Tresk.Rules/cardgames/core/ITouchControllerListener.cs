namespace com.kelm.cardgames.core;

/// <summary>Receives the card the user dropped, by its index in the user's hand view.</summary>
public interface ITouchControllerListener
{
    void CardInHanDropped(IHandView view, int index);
}
