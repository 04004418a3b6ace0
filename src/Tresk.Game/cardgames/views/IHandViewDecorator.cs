namespace com.kelm.cardgames.views;

/// <summary>Lays out a hand's cards in place of the hand's own row layout.</summary>
public interface IHandViewDecorator
{
    void Decor(IReadOnlyList<CardView> set, object? onCompleteTarget, Action? onComplete, bool isAnimate);
}
