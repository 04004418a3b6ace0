namespace com.kelm.cardgames.core;

public interface IHandView
{
    /// <summary>The seat whose hand this view shows.</summary>
    int GetSeatNumber();
}
