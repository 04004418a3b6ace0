namespace com.kelm.cardgames.views;

/// <summary>
/// A hand layout delegate. The hand view calls only <see cref="Decor(float, float)"/>; time 0 means
/// place at once.
/// </summary>
public abstract class AbstractHandViewDecorator : IHandViewDecorator
{
    public HandView? handView;

    public abstract void Decor(IReadOnlyList<CardView> set, object? onCompleteTarget, Action? onComplete, bool isAnimate);

    public abstract void Decor(object? onCompleteTarget, Action? onComplete, bool isAnimate);

    /// <summary>Lays the hand out over <paramref name="time"/> seconds after <paramref name="delay"/>.</summary>
    public abstract void Decor(float time, float delay);

    public abstract void Decor(bool isAnimate, Action? onComplete);
}
