namespace com.kelm.cardgames.core;

/// <summary>How the user moves a card from the hand to the table.</summary>
public enum CardControlOption
{
    singleClick = 0,
    drag = 1,
    both = 2,
}
