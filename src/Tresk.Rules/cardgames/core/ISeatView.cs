namespace com.kelm.cardgames.core;

public interface ISeatView
{
    /// <summary>The seat this view stands for.</summary>
    int GetSeatNumber();
}
