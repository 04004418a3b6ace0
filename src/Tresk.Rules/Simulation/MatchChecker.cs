/*
 * Rechecks a match from outside, working out deals, trick winners and scores anew from the
 * controller's game data. Four view events start the deal, card, trick and score checks, while the
 * two computer-card checks are called directly, one before a decision and one after it. The first
 * deal must come before the card check can do anything, because it collects the card objects that
 * later checks compare against. Broken rules all end in Fail, which keeps the first, and the event
 * checks do nothing once one is kept.
 */
using System.Text;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using Tresk.Rules.Headless;

namespace Tresk.Rules.Simulation;

/// <summary>
/// Verifies a running match from outside: after every card and every trick the 54 card objects
/// are all present once across deck, hands and middle; each deal puts exactly the four-seat set in
/// the hands; every computer card is one the user's rule would allow; the trick winner beats every
/// other slot; each game's points follow the scoring table. The first broken rule is kept, named
/// with the seed, match, game, trick and the hands.
/// </summary>
public sealed class MatchChecker
{
    private readonly GameController _controller;
    private readonly int _seed;
    private readonly int _matchIndex;
    /// <summary>
    /// Filled at the first deal and kept for the whole match; null until then, which makes
    /// CheckCards return at once.
    /// </summary>
    private HashSet<Card>? _cards;
    /// <summary>
    /// Summed from the points worked out here, not from the controller's, so that the two totals
    /// can be compared.
    /// </summary>
    private Score _expectedTotal;
    /// <summary>
    /// Zero means no game has been scored under this checker yet, so CheckScore first takes over
    /// any earlier scores.
    /// </summary>
    private int _gamesScored;

    public MatchChecker(GameController controller, HeadlessGameView view, int seed, int matchIndex)
    {
        _controller = controller;
        _seed = seed;
        _matchIndex = matchIndex;
        view.Dealt += _ => CheckDeal();
        view.CardPlayed += (_, _) => CheckCards();
        view.TrickCollecting += _ => CheckTrick();
        view.Scored += (_, _) => CheckScore();
    }

    public string? Violation { get; private set; }

    private GameDataOffline Data => _controller.gameData;

    private void CheckDeal()
    {
        if (Violation is not null) return;
        var data = Data;
        // Compares by reference, so a copy of a card with the same raw value still counts as a
        // foreign object.
        _cards ??= new HashSet<Card>(AllCards(data), ReferenceEqualityComparer.Instance);
        CheckCards();
        // The nine-card hands and the exact set of cards are checked only with four seats; other
        // tables get just the card check above.
        if (data.seatCount != 4) return;

        // Indexed directly by raw value 1 to 54, so entry 0 stays unused.
        Span<bool> dealt = stackalloc bool[55];
        var count = 0;
        for (var seat = 0; seat < data.seatCount; seat++)
        {
            var hand = data.playerCards[seat];
            if (hand.Count != 9) { Fail($"seat {seat} was dealt {hand.Count} cards"); return; }
            foreach (var card in hand)
            {
                dealt[card.rawValue] = true;
                count++;
            }
        }
        // Tests both directions: a card that belongs in the deal but is in no hand, and a card in
        // a hand that the four-seat deal leaves out.
        for (var raw = 1; raw <= 54; raw++)
        {
            var expected = !GameController.IsLeftOutOfFourSeatDeal(raw);
            if (dealt[raw] != expected)
            {
                Fail($"the deal {(expected ? "left out" : "holds")} raw {raw}");
                return;
            }
        }
        if (count != 36) Fail($"the hands hold {count} cards after the deal");
    }

    private void CheckCards()
    {
        if (Violation is not null || _cards is null) return;
        var data = Data;
        Span<bool> seen = stackalloc bool[55];
        var count = 0;
        foreach (var card in AllCards(data))
        {
            count++;
            // Identity comes first, then the range, which must hold before the raw value can index
            // the seen table.
            if (!_cards.Contains(card)) { Fail($"a card object not of this match appeared (raw {card.rawValue})"); return; }
            var raw = card.rawValue;
            if (raw is < 1 or > 54) { Fail($"a card holds raw value {raw}"); return; }
            if (seen[raw]) { Fail($"raw value {raw} is held twice"); return; }
            seen[raw] = true;
        }
        // Duplicates and values out of range have returned by now, so a wrong count here means
        // cards are missing, for example 53 when one was dropped on its way from hand to middle.
        if (count != 54) Fail($"{count} card objects instead of 54");
    }

    /// <summary>Called before a computer decides: which cards of the seat's hand the user's rule allows.</summary>
    internal void LegalCards(AbstractGameData data, int seat, Span<bool> legal, Span<bool> held)
    {
        // A wrong seat is reported but the spans are still filled. They are indexed by raw value,
        // so they need at least 55 entries, and held must come in cleared because only true is
        // ever written to it.
        if (data.nextPlayer != seat) Fail($"seat {seat} was asked for a card while seat {data.nextPlayer} is due");
        // IsPlayable is asked about each card by putting it in play1, so the old value must go
        // back afterwards or the computer would decide on a changed trick.
        var saved = data.play1;
        foreach (var card in data.GetParticipantCardsInSeat(seat))
        {
            data.play1 = card.rawValue;
            legal[card.rawValue] = data.IsPlayable();
            held[card.rawValue] = true;
        }
        data.play1 = saved;
    }

    /// <summary>Called after a computer decided, with what <see cref="LegalCards"/> found before.</summary>
    internal void CheckComputerCard(AbstractGameData data, int seat, ReadOnlySpan<bool> legal, ReadOnlySpan<bool> held)
    {
        // The choice is read from cvalue. Range and holding are tested before legality, since
        // legal is only filled in for cards of the hand.
        var raw = data.cvalue;
        if (raw is < 1 or > 54 || !held[raw]) Fail($"seat {seat} played raw {raw}, which it does not hold");
        else if (!legal[raw]) Fail($"seat {seat} played {CardText(raw)}, which the rule forbids (led {data.play}, trump {data.trump})");
    }

    private void CheckTrick()
    {
        if (Violation is not null) return;
        CheckCards();
        var data = Data;
        var winner = data.currentLeadGainer;
        // The seat must be in range before GetPlay is asked for its slot below.
        if (winner is < 0 or > 3) { Fail($"trick winner {winner}"); return; }
        // GetGainer works out the winner from the slots, while currentLeadGainer is the seat that
        // was given the trick; a negative gainer means no slot wins.
        if (data.GetGainer() < 0)
        {
            Fail($"the trick has no winner (slots {data.play1} {data.play2} {data.play3} {data.play4}); seat {winner} was given it");
            return;
        }
        var winning = data.GetPlay(winner);
        for (var seat = 0; seat < 4; seat++)
        {
            if (seat == winner) continue;
            // The winning slot is the first argument and must beat each of the other three; a tie
            // that compares as false is reported too.
            if (!Computer.CompareCardValues(winning, data.GetPlay(seat)))
            {
                Fail($"seat {winner} took the trick with slot {winning} but seat {seat} has slot {data.GetPlay(seat)}");
                return;
            }
        }
    }

    private void CheckScore()
    {
        if (Violation is not null) return;
        var data = Data;
        var bid = data.winningBid;
        var team = data.bidWinner is 0 or 2 ? 0 : 1;
        var tricks = team == 0 ? data.gain1 + data.gain3 : data.gain2 + data.gain4;
        int bidding, other;
        // A made bid earns the bid itself, not the tricks: 6 bid with 8 taken gives 6. A made 9
        // gives 36, except 18 for team 1 in a match to 26. A failed bid gives the other team twice
        // the bid, or the bid once when forced: a failed 7 gives 14, or 7.
        if (tricks >= bid)
        {
            bidding = bid != 9 ? bid : team == 0 || data.scoreLength != 26 ? 36 : 18;
            other = 0;
        }
        else
        {
            bidding = 0;
            other = data.isMalzom ? bid : 2 * bid;
        }
        var expected = team == 0 ? new Score(bidding, other) : new Score(other, bidding);
        if (_gamesScored == 0)
        {
            // A resumed match brings the games scored before it was saved.
            var earlier = data.allScores.Take(Math.Max(0, data.allScores.Count - 1)).ToList();
            // The last entry is the game just scored, so it is left out. With three entries at the
            // first call, two are summed as earlier games and the count below becomes 3, matching
            // the list.
            _expectedTotal = new Score(earlier.Sum(s => s.team0), earlier.Sum(s => s.team1));
            _gamesScored = earlier.Count;
        }
        _expectedTotal = new Score(_expectedTotal.team0 + expected.team0, _expectedTotal.team1 + expected.team1);
        _gamesScored++;

        // The game's own points are compared before the totals, so a wrong game is not reported as
        // a wrong total.
        if (data.lastScore.team0 != expected.team0 || data.lastScore.team1 != expected.team1)
            Fail($"game scored {data.lastScore.team0}:{data.lastScore.team1}, expected {expected.team0}:{expected.team1} (bid {bid} by seat {data.bidWinner}, {tricks} tricks, forced {data.isMalzom})");
        else if (data.finalScore.team0 != _expectedTotal.team0 || data.finalScore.team1 != _expectedTotal.team1)
            Fail($"totals {data.finalScore.team0}:{data.finalScore.team1}, expected {_expectedTotal.team0}:{_expectedTotal.team1}");
        else if (data.allScores.Count != _gamesScored)
            Fail($"{data.allScores.Count} game scores recorded after {_gamesScored} games");
    }

    /// <summary>
    /// Walks the live collections lazily, so they must not change during a check. A card lying in
    /// two places comes out twice, which is how CheckCards finds duplicates.
    /// </summary>
    private static IEnumerable<Card> AllCards(AbstractGameData data)
    {
        foreach (var card in data.deck.GetAllCards()) yield return card;
        foreach (var hand in data.playerCards)
            foreach (var card in hand) yield return card;
        foreach (var card in data.middleCards) yield return card;
    }

    /// <summary>Records a broken rule found outside the checks (a stuck match, an exception).</summary>
    public void Fail(string what)
    {
        // Later faults are often results of the first, so they are dropped.
        if (Violation is not null) return;
        var data = Data;
        var text = new StringBuilder();
        text.Append($"seed {_seed}, match {_matchIndex}, game {data.roundCount}, trick {data.trickRoundCount + 1}: {what}");
        text.Append($"\n  state {(GameState)data.gameDataState}, trump {data.trumpType}, bid {data.winningBid} by seat {data.bidWinner}");
        for (var seat = 0; seat < data.playerCards.Length; seat++)
            text.Append($"\n  seat {seat}: {string.Join(" ", data.playerCards[seat].Select(c => CardText(c.rawValue)))}");
        text.Append($"\n  middle: {string.Join(" ", data.middleCards.Select(c => CardText(c.rawValue)))}");
        // Stored as finished text because the game data goes on changing after the fault.
        Violation = text.ToString();
    }

    /// <summary>
    /// Rank index 0 gives 2 and 12 gives A. Values outside 1 to 54 print as plain numbers, so a bad
    /// value can still be described.
    /// </summary>
    private static string CardText(int raw) => raw switch
    {
        53 => "bj",
        54 => "rj",
        >= 1 and <= 52 => "23456789TJQKA"[CardUtil.GetCardRankZero(raw)] + "hcds"[CardUtil.GetCardSuit(raw)].ToString() + $"({raw})",
        _ => raw.ToString(),
    };
}
