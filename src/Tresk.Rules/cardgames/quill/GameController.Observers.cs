namespace com.kelm.cardgames.quill;

// What the match tells its observers (the recorder, a replay). Each call hands over the moment's
// facts; the observers keep whatever they need.
public sealed partial class GameController
{
    private IReadOnlyList<IMatchObserver> Observers => _wiring.Observers;

    private void TellMatchStarted()
    {
        foreach (var o in Observers) o.MatchStarted(gameData);
    }

    private void TellMatchResumed()
    {
        foreach (var o in Observers) o.MatchResumed(gameData);
    }

    private void TellGameDealt()
    {
        foreach (var o in Observers) o.GameDealt(gameData);
    }

    private void TellBid(int seat, int bid)
    {
        foreach (var o in Observers) o.BidTaken(seat, bid);
    }

    private void TellTrump()
    {
        foreach (var o in Observers) o.TrumpNamed(gameData.bidWinner, gameData.trumpType);
    }

    private void TellCardPlayed(int seat, Card card)
    {
        if (Observers.Count == 0) return;
        var trueValue = TrueValueOf(card.rawValue);
        foreach (var o in Observers) o.CardPlayed(seat, trueValue);
    }

    /// <summary>The card on the face of raw value <paramref name="raw"/> as the match codes it now (the trump suit may be in the spade block).</summary>
    public int TrueValueOf(int raw) => IsTrumpSwapInForce() ? QuillDeck.SwappedValue(raw, gameData.trumpType) : raw;

    private void TellTrickWon(int seat)
    {
        foreach (var o in Observers) o.TrickWon(seat);
    }

    private void TellGameScored()
    {
        foreach (var o in Observers) o.GameScored(gameData);
    }

    private void TellMatchSaved()
    {
        foreach (var o in Observers) o.MatchSaved(gameData);
    }

    private void TellMatchEnded(int winner)
    {
        foreach (var o in Observers) o.MatchEnded(gameData, winner);
    }

    private void TellMatchAbandoned()
    {
        foreach (var o in Observers) o.MatchAbandoned(gameData);
    }
}
