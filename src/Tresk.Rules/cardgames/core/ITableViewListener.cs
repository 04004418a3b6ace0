namespace com.kelm.cardgames.core;

/// <summary>The table's input contract; only the drop carries meaning.</summary>
public interface ITableViewListener
{
    void CardInHandMoved(IHandView view, int fromIndex, int toIndex);

    void CardInHandDragged(IHandView view, int from, int to);

    void CardInHanDropped(IHandView view, int index);
}
