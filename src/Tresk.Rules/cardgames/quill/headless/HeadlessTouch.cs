using com.kelm.cardgames.core;

namespace Tresk.Rules.Headless;

/// <summary>Touch input without a screen: the user's hand view, from which a test drops cards.</summary>
public sealed class HeadlessTouch : ITouchInput, IHandView
{
    private readonly List<ITouchControllerListener> _listeners = new();

    public HeadlessTouch(int seatNumber) => SeatNumber = seatNumber;

    public int SeatNumber { get; }

    public IGameController? GameController { get; private set; }

    public void SetGameController(IGameController controller) => GameController = controller;

    public void AddListener(ITouchControllerListener listener) => _listeners.Add(listener);

    public int GetSeatNumber() => SeatNumber;

    /// <summary>Drops the card at <paramref name="index"/> of the user's hand, as the end of a touch does.</summary>
    public void Drop(int index)
    {
        foreach (var listener in _listeners.ToArray()) listener.CardInHanDropped(this, index);
    }
}
