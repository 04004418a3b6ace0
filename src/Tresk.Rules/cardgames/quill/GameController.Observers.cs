namespace com.kelm.cardgames.quill;

// What the match tells its observers (the recorder, a replay). Each call hands over the moment's
// facts; the observers keep whatever they need. Every move told is also one to save.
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
        SaveAfterThisStep();
        foreach (var o in Observers) o.GameDealt(gameData);
    }

    private void TellBid(int seat, int bid)
    {
        SaveAfterThisStep();
        foreach (var o in Observers) o.BidTaken(seat, bid);
    }

    private void TellTrump()
    {
        SaveAfterThisStep();
        foreach (var o in Observers) o.TrumpNamed(gameData.bidWinner, gameData.trumpType);
    }

    private void TellCardPlayed(int seat, Card card)
    {
        SaveAfterThisStep();
        if (Observers.Count == 0) return;
        var trueValue = IsTrumpSwapInForce() ? QuillDeck.SwappedValue(card.rawValue, gameData.trumpType) : card.rawValue;
        foreach (var o in Observers) o.CardPlayed(seat, trueValue);
    }

    private void TellTrickWon(int seat)
    {
        SaveAfterThisStep();
        foreach (var o in Observers) o.TrickWon(seat);
    }

    private void TellGameScored()
    {
        SaveAfterThisStep();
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
