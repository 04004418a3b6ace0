/*
 * Fills the hands for a game of four or six seats, either from a recorded deal or by dealing at
 * random until the hands pass a test. DistributeCards drives it: a random deal goes through
 * DealOnce and IsDistributionValid as often as needed, then once through
 * ManageDistributionForDifficulty, which may exchange the user's hand with another seat's. The
 * steps work in place on the deck and hands in gameData, so each relies on what the one before
 * left there. The two pity values in gameData add up from deal to deal until a high enough roll
 * clears them.
 */
using com.kelm.cardgames.core;
using Tresk.Engine.Logging;

namespace com.kelm.cardgames.quill;

// The deal: shuffling, the four-seat card set, the validity test and the dealing-balance rule
// that may hand a user with a low win rate a stronger hand.
public sealed partial class GameController
{
    private const int CARDS_PER_HAND = 9;
    private const int SIX_OF_HEARTS = 5;
    private const int SIX_OF_DIAMONDS = 31;

    public void DistributeCards()
    {
        State = GameState.GS_CARD_DISTRIBUTING;
        var deck = gameData.deck;
        // The deal needs a full deck. When a fresh one is made, the hands and the middle must be
        // emptied with it, or cards still lying there would exist twice once they are gathered in.
        if (deck.Count != deck.Size)
        {
            Log.Warn(string.Format("Deck Size missmatch. required {0} but found {1}", deck.Size, deck.Count));
            gameData.deck = new QuillDeck(false);
            foreach (var hand in gameData.playerCards) hand.Clear();
            gameData.middleCards.Clear();
        }

        if (gameData.seatCount != 4 && gameData.seatCount != 6)
        {
            // Nothing can be dealt, and a redeal would never become valid: stop here.
            Log.Warn(string.Format("Invalid seat count of {0}. Please Seat count 4 or 6", gameData.seatCount));
            return;
        }

        // A recorded deal is taken as it stands: it skips the shuffle, the validity test and the
        // balancing, which could change who holds what.
        if (_wiring.Deals?.HandsFor(gameData.roundCount) is { } recorded) DealRecorded(recorded);
        else
        {
            do DealOnce();
            while (!IsDistributionValid());
            ManageDistributionForDifficulty();
        }
        // Sorted only now, because a swap of hands brings the cards over in dealt order.
        foreach (var hand in gameData.playerCards) hand.Sort(gameData.cardColorComparatorAsc);
        TellGameDealt();
        // The view answers through OnCardDistributionAnimationComplete, which starts the bidding
        // only while the state is still GS_CARD_DISTRIBUTING.
        uiController.OnCardDistributed(gameData, gameData.deck.GetAllCards());
    }

    /// <summary>
    /// Takes all dealt cards back before shuffling, so a rejected deal can be repeated from the
    /// same full deck.
    /// </summary>
    private void DealOnce()
    {
        var deck = gameData.deck;
        foreach (var hand in gameData.playerCards)
        {
            deck.Add(hand);
            hand.Clear();
        }
        // Nothing is in the middle at a deal; if something were, it goes back rather than being lost.
        deck.Add(gameData.middleCards);
        gameData.middleCards.Clear();

        cardShuffler.ShuffleForDeal(deck.GetAllCards());

        if (gameData.seatCount == 4) DealFourSeats();
        else DealRounds();
    }

    /// <summary>Gives every seat the recorded cards, taken from the deck; a card the deck lacks is logged and left out.</summary>
    private void DealRecorded(int[][] hands)
    {
        var deck = gameData.deck;
        foreach (var hand in gameData.playerCards)
        {
            deck.Add(hand);
            hand.Clear();
        }
        for (var seat = 0; seat < gameData.playerCards.Length && seat < hands.Length; seat++)
        {
            foreach (var value in hands[seat])
            {
                if (deck.DealCardWithRawValue(value) is { } card) gameData.playerCards[seat].Add(card);
                else Log.Warn($"The recorded card {value} of seat {seat} is not in the deck");
            }
        }
    }

    /// <summary>
    /// Of 54 cards 18 stay out (four ranks in four suits, plus two sixes), which leaves 36, nine
    /// for each of four seats. The 18 return to the deck only after the rounds, since DealRounds
    /// would otherwise hand them out.
    /// </summary>
    private void DealFourSeats()
    {
        var cards = gameData.deck.GetAllCards();
        var setAside = new List<Card>(18);
        // Runs from the end, so RemoveAt shifts only cards already looked at.
        for (var i = cards.Count - 1; i >= 0; i--)
        {
            var card = cards[i];
            if (!IsLeftOutOfFourSeatDeal(card.rawValue)) continue;
            cards.RemoveAt(i);
            setAside.Add(card);
            Log.Write($"unused card {card}, deck card {i}");
        }
        DealRounds();
        gameData.deck.Add(setAside);
    }

    /// <summary>The 2, 3, 4 and 5 of every suit and the 6 of hearts and of diamonds stay out of a four-seat deal.</summary>
    public static bool IsLeftOutOfFourSeatDeal(int raw) =>
        raw is > 0 and <= QuillDeck.SPADE_END
        && (CardUtil.GetCardRankZero(raw) <= CardUtil.RANK_5 || raw == SIX_OF_HEARTS || raw == SIX_OF_DIAMONDS);

    /// <summary>
    /// Gives one card per seat and round, beginning with firstPlayingPlayer. A deck that runs out
    /// leaves hands short without an error; IsDistributionValid then finds the total too low.
    /// </summary>
    private void DealRounds()
    {
        var deck = gameData.deck;
        for (var round = 0; round < CARDS_PER_HAND; round++)
        {
            var seat = gameData.firstPlayingPlayer;
            for (var i = 0; i < gameData.seatCount; i++)
            {
                var hand = gameData.playerCards[seat];
                if (hand.Count < CARDS_PER_HAND && !deck.IsEmpty) hand.Add(deck.DealLastCard());
                seat = gameData.GetNextSeat(seat);
            }
        }
    }

    /// <summary>
    /// Rejects a deal when a hand holds all four aces, when a suit minimum is set and a hand falls
    /// short of it in any suit, or when the total is not nine per seat (36 or 54).
    /// </summary>
    public bool IsDistributionValid()
    {
        var total = 0;
        Span<int> suits = stackalloc int[4];
        foreach (var hand in gameData.playerCards)
        {
            total += hand.Count;
            suits.Clear();
            var aces = 0;
            foreach (var card in hand)
            {
                var raw = card.rawValue;
                // Values outside 1..SPADE_END count towards the hand's total but towards no suit
                // and no ace.
                if (raw <= 0 || raw > QuillDeck.SPADE_END) continue;
                suits[CardUtil.GetCardSuit(raw)]++;
                if (CardUtil.GetCardRankZero(raw) == CardUtil.RANK_A) aces++;
            }
            if (aces > 3) return false;
            var minimum = gameData.minCardOfSuitInHnadAtDistribution;
            if (minimum > 0)
            {
                foreach (var count in suits)
                    if (count < minimum) return false;
            }
        }
        return total == gameData.seatCount * CARDS_PER_HAND;
    }

    private enum HandClass { Weakest, Second, Third, Strongest }

    private enum Band { Easy, Medium, Hard }

    /// <summary>
    /// Raises both pity values, adds a random draw and compares the sum with the band's limits.
    /// Example: Easy band, rank 0, weakest hand, both values at zero: they become 10 and 10, so a
    /// draw of 45 reaches the 65 that brings the best hand. After a miss, the next such deal makes
    /// them 40 together and a draw of 25 is enough.
    /// </summary>
    public void ManageDistributionForDifficulty()
    {
        var plays = mStatManager.GetMatchPlayCount();
        // Only counts of 2, 3 and 4 stop here; 0, 1 and 5 upwards go on.
        if (plays is >= 2 and <= 4) return;

        Span<int> values = stackalloc int[4];
        // The bid the evaluator would make serves as the measure of a hand's strength.
        for (var seat = 0; seat < 4; seat++) values[seat] = _wiring.HandEvaluator.Bid(gameData, seat).bid;
        int best = 0, worst = 0;
        // Strict comparisons leave a tie with the lower seat; with four equal bids, best and worst
        // are both seat 0.
        for (var seat = 1; seat < 4; seat++)
        {
            if (values[seat] > values[best]) best = seat;
            if (values[seat] < values[worst]) worst = seat;
        }

        var middleSeat = -1;
        HandClass userClass;
        if (worst == USER_SEAT) userClass = HandClass.Weakest;
        else if (best == USER_SEAT) userClass = HandClass.Strongest;
        else
        {
            // Finds the other middle hand by starting at seat 1, which relies on the user sitting
            // at seat 0.
            for (var seat = 1; seat < 4; seat++)
                if (seat != best && seat != worst) middleSeat = seat;
            userClass = values[USER_SEAT] >= values[middleSeat] ? HandClass.Second : HandClass.Third;
        }

        // A rate above the hard threshold returns before either pity value changes.
        var rate = mStatManager.GetMatchWinRate();
        Band band;
        if (rate < DIFFICULTY_THRESHOLD_EASY) band = Band.Easy;
        else if (rate < DIFFICULTY_THRESHOLD_MEDIUM) band = Band.Medium;
        else if (rate <= DIFFICULTY_THRESHOLD_HARD) band = Band.Hard;
        else return;

        var rank = gameData.GetFinalScoreRank(USER_SEAT);
        gameData.pityValueForScoreInDistribution += (band, rank) switch
        {
            (Band.Hard, 0) => 5,
            (Band.Hard, 1) => 3,
            (Band.Hard, _) => 0,
            (_, 0) => 10,
            (_, 1) => 5,
            (_, 2) => 3,
            _ => 0,
        };

        var badCardChange = (userClass, band) switch
        {
            (HandClass.Weakest, Band.Hard) => 5,
            (HandClass.Weakest, _) => 10,
            (HandClass.Second, Band.Hard) => 0,
            (HandClass.Second, _) => 3,
            (_, Band.Hard) => 3,
            _ => 5,
        };
        gameData.pityValueForBadCardInDistribution += badCardChange;
        // The second-best hand is not exchanged, but the points just added stay for later deals.
        if (userClass == HandClass.Second) return;

        var roll = gameData.pityValueForScoreInDistribution + gameData.pityValueForBadCardInDistribution + _random.Range(0, 100);
        var (top, middle) = band switch
        {
            Band.Easy => (65, 20),
            Band.Medium => (80, 50),
            _ => (95, 85),
        };
        if (roll >= top)
        {
            // Cleared even when the user already holds the best hand and the swap changes nothing.
            gameData.pityValueForScoreInDistribution = 0;
            gameData.pityValueForBadCardInDistribution = 0;
            SwapHandCardInDist(USER_SEAT, best);
        }
        else if (roll >= middle && userClass == HandClass.Third)
        {
            // This smaller help, a hand one place better, leaves the pity values standing.
            SwapHandCardInDist(USER_SEAT, middleSeat);
        }
    }

    /// <summary>Exchanges the complete contents of two hands; a seat with itself changes nothing.</summary>
    public void SwapHandCardInDist(int seat1, int seat2)
    {
        if (seat1 == seat2) return;
        var first = gameData.playerCards[seat1];
        var second = gameData.playerCards[seat2];
        // The copy keeps the first hand's cards while its list is refilled; both list objects stay
        // in place, so references to them remain valid.
        var held = first.ToArray();
        first.Clear();
        first.AddRange(second);
        second.Clear();
        second.AddRange(held);
    }
}
