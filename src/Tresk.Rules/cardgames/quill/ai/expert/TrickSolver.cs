using com.kelm.cardgames.core;

namespace com.kelm.cardgames.quill.ai.expert;

/// <summary>
/// Perfect-information search of the rest of a game: with every hand known, can one team reach its goal (make the
/// bid, or take the tricks that defeat it) against best play? The game ends the moment either goal is reached, so
/// the answer is a yes or no, and alpha-beta on it cuts hard. Since no trick is ever shared, reaching a goal first
/// is the same as taking that many of all the tricks, so a transposition table keyed at trick starts keeps bounds
/// on the tricks still to be taken and shares them between moves, samples, decisions and goals. The cards a seat may play and the values they enter in the
/// trick follow the table's rules (any lead; follow suit when able, a joker always; a led joker counts only at a
/// bid of 9, or the red joker at 8 from a seat played by hand). Nothing is allocated once constructed.
/// </summary>
public sealed class TrickSolver
{
    private const int Seats = 4;
    private const int MaxMoves = AbstractGameData.CARDS_PER_HAND * 2;
    private const int TableBits = 19;
    private const int TableMask = (1 << TableBits) - 1;

    private static readonly ulong[] CardKeys = RandomKeys(Seats * (QuillDeck.DECK_SIZE + 1), 0x5EED_CA7D_0001UL);

    // Keys of a trick start by the cards' standing rather than their names: for each suit, the seat holding
    // its n-th lowest card still out. Two positions that differ only in cards already played below the rest
    // play out alike, so they share what the table learns. The ace of trumps and the jokers keep their own
    // keys: the black joker ranks between the ace and the king of trumps, and a joker's lead has rules of its own.
    private const int RanksPerSuit = 13;
    private static readonly ulong[] StandingKeys = RandomKeys(4 * RanksPerSuit * Seats, 0x5EED_CA7D_0002UL);
    private static readonly ulong[] LeaderKeys = RandomKeys(Seats, 0x5EED_CA7D_0003UL);
    private const ulong RankedCards = ~(CardMask.Jokers | (1UL << QuillDeck.TRUMP_A));

    private readonly ulong[] _hands = new ulong[Seats];
    private readonly int[] _slot = new int[Seats];
    private readonly ulong[] _tableKeys = new ulong[1 << TableBits];
    private readonly sbyte[] _tableLow = new sbyte[1 << TableBits];
    private readonly sbyte[] _tableHigh = new sbyte[1 << TableBits];
    private readonly byte[] _tableMove = new byte[1 << TableBits];

    private int _ledSuit = CardUtil.SUIT_NONE;
    private int _count;
    private int _leader;
    private ulong _trickMask;
    private ulong _salt;

    private int _bid;
    private int _manualSeat = -1;
    private int _usTeam;
    private int _usTricks;
    private int _themTricks;
    private int _usNeed;
    private int _themNeed;

    /// <summary>Positions searched since construction; for benchmarks and tuning.</summary>
    public long Nodes { get; private set; }

    /// <summary>
    /// The game's winning bid (which decides whether a led joker counts) and the seat whose cards are entered by
    /// hand, where the red joker led at a bid of 8 counts; −1 when every seat plays through the computer path.
    /// </summary>
    public void SetRules(int winningBid, int manualSeat)
    {
        _bid = winningBid;
        _manualSeat = manualSeat;
        // What the table learns is a property of the cards and of these rules alone, so it is kept across
        // decisions and deals; only the rules that change a trick's outcome pick a separate part of the key space.
        var variant = winningBid == AbstractGameData.BID_MAX ? 1UL : winningBid == 8 && manualSeat >= 0 ? 2UL + (ulong)manualSeat : 0UL;
        _salt = variant * 0x9E3779B97F4A7C15UL;
    }

    /// <summary>
    /// Sets up a position: the four hands, the seat that led the current trick and the cards already in it in play
    /// order, and the goal of the searching team with both teams' trick counts.
    /// </summary>
    public void Load(ReadOnlySpan<ulong> hands, int leader, ReadOnlySpan<int> trickCards, int usTeam,
        int usTricks, int themTricks, int usNeed, int themNeed)
    {
        for (var seat = 0; seat < Seats; seat++) _hands[seat] = hands[seat];
        _leader = leader;
        _count = 0;
        _ledSuit = CardUtil.SUIT_NONE;
        _trickMask = 0;
        Array.Clear(_slot);
        for (var i = 0; i < trickCards.Length; i++)
        {
            var seat = (leader + i) & 3;
            var card = trickCards[i];
            _slot[seat] = SlotFor(seat, card, out _ledSuit);
            _trickMask |= CardMask.Of(card);
            _count++;
        }
        _usTeam = usTeam;
        _usTricks = usTricks;
        _themTricks = themTricks;
        SetGoal(usNeed, themNeed);
    }

    /// <summary>Changes the tricks each team needs without touching the cards (for valuing one deal at several bids).</summary>
    public void SetGoal(int usNeed, int themNeed)
    {
        _usNeed = usNeed;
        _themNeed = themNeed;
    }

    /// <summary>Forgets every stored bound, so the next search starts cold (for measuring one search on its own).</summary>
    public void Forget() => Array.Clear(_tableKeys);

    /// <summary>The seat to play in the loaded position.</summary>
    public int SeatToPlay => (_leader + _count) & 3;

    /// <summary>The trick value <paramref name="card"/> would enter for <paramref name="seat"/> now (0 when it cannot win).</summary>
    public int SlotValue(int seat, int card) => SlotFor(seat, card, out _);

    /// <summary>The slot values of the current trick by seat, as the table records them.</summary>
    public int Slot(int seat) => _slot[seat];

    /// <summary>Cards <paramref name="seat"/> may play now.</summary>
    public ulong Legal(int seat)
    {
        var hand = _hands[seat];
        if (_ledSuit == CardUtil.SUIT_NONE) return hand;
        var follow = hand & CardMask.Suit(_ledSuit);
        return follow == 0 ? hand : follow | (hand & CardMask.Jokers);
    }

    /// <summary>
    /// One card for each group of equivalent legal cards of the seat to play (cards of a suit with no other
    /// player's card between them), best-looking first. Returns how many were written.
    /// </summary>
    public int Moves(Span<int> moves) => OrderedMoves(SeatToPlay, moves);

    /// <summary>Does the searching team reach its goal when the seat to play plays <paramref name="card"/>?</summary>
    public bool WinsAfter(int card) => PlayAndSearch(SeatToPlay, card);

    /// <summary>Does the searching team reach its goal from the loaded position?</summary>
    public bool Wins() => Search(SeatToPlay);

    private bool Search(int seat)
    {
        Nodes++;
        var index = -1;
        ulong key = 0;
        var best = 0;
        int remaining = 0, need = 0;
        if (_count == 0)
        {
            need = _usNeed - _usTricks;
            if (need <= 0) return true;
            if (_themTricks >= _themNeed) return false;
            remaining = CardMask.Count(_hands[seat]);
            if (remaining < need) return false;
            // One card each: nothing is left to choose, so the trick is played out rather than searched.
            if (remaining == 1) return (LastTrickWinner(seat) & 1) == _usTeam;
            // With two tricks or more to go the red joker takes one of them for its side: a trick its holder does
            // not lead comes, and there it wins whatever was led. Unless the other side holds the black joker below
            // a bid of 9: led just before the red joker's last trick, it does not count, and the red joker, now the
            // first card that could count, counts no more than a led one.
            if ((need == remaining || _themNeed - _themTricks == remaining))
            {
                var holder = Holder(QuillDeck.RED_JOKER);
                var black = Holder(QuillDeck.BLACK_JOKER);
                if (holder >= 0 && (_bid == AbstractGameData.BID_MAX || black < 0 || (black & 1) == (holder & 1)))
                {
                    var redIsOurs = (holder & 1) == _usTeam;
                    if (!redIsOurs && need == remaining) return false;
                    // The other side cannot take them all; with goals that add up to every trick, ours is then reached.
                    if (redIsOurs && _themNeed - _themTricks == remaining && _usNeed + _themNeed == AbstractGameData.CARDS_PER_HAND + 1) return true;
                }
            }

            // Bounds are kept on the tricks team 0 can still take, so they hold whatever either team needs.
            key = StandingKey(seat);
            index = (int)(key >> 20) & TableMask;
            if (_tableKeys[index] == key)
            {
                var low = _tableLow[index];
                var high = _tableHigh[index];
                if (_usTeam == 0)
                {
                    if (low >= need) return true;
                    if (high < need) return false;
                }
                else
                {
                    if (high <= remaining - need) return true;
                    if (low > remaining - need) return false;
                }
                best = _tableMove[index];
            }
            else
            {
                _tableKeys[index] = key;
                _tableLow[index] = 0;
                _tableHigh[index] = (sbyte)remaining;
                _tableMove[index] = 0;
            }
        }

        var ours = (seat & 1) == _usTeam;
        Span<int> moves = stackalloc int[MaxMoves];
        var n = OrderedMoves(seat, moves);
        if (best != 0)
        {
            for (var i = 1; i < n; i++)
            {
                if (moves[i] != best) continue;
                moves[..i].CopyTo(moves[1..(i + 1)]);
                moves[0] = best;
                break;
            }
        }

        var result = !ours;
        var cut = 0;
        for (var i = 0; i < n; i++)
        {
            var wins = PlayAndSearch(seat, moves[i]);
            if (wins == ours)
            {
                result = wins;
                cut = moves[i];
                break;
            }
        }

        if (index >= 0 && _tableKeys[index] == key)
        {
            if (cut != 0) _tableMove[index] = (byte)cut;
            var team0Wins = result == (_usTeam == 0);
            var bound = _usTeam == 0 ? need : remaining - need + 1;
            // team 0 reaching `bound` tricks is what was decided.
            if (team0Wins) _tableLow[index] = (sbyte)Math.Max(_tableLow[index], bound);
            else _tableHigh[index] = (sbyte)Math.Min(_tableHigh[index], bound - 1);
        }
        return result;
    }

    private bool PlayAndSearch(int seat, int card)
    {
        var bit = CardMask.Of(card);
        var oldLed = _ledSuit;
        _slot[seat] = SlotFor(seat, card, out _ledSuit);
        _hands[seat] &= ~bit;
        _trickMask |= bit;
        _count++;

        bool result;
        if (_count < Seats)
        {
            result = Search((seat + 1) & 3);
        }
        else
        {
            var winner = Winner();
            int s0 = _slot[0], s1 = _slot[1], s2 = _slot[2], s3 = _slot[3];
            var oldLeader = _leader;
            var oldTrick = _trickMask;
            var oldTrickLed = _ledSuit;
            var ourTrick = (winner & 1) == _usTeam;
            if (ourTrick) _usTricks++;
            else _themTricks++;

            _count = 0;
            _ledSuit = CardUtil.SUIT_NONE;
            _trickMask = 0;
            _leader = winner;
            Array.Clear(_slot);

            result = Search(winner);

            _slot[0] = s0;
            _slot[1] = s1;
            _slot[2] = s2;
            _slot[3] = s3;
            _leader = oldLeader;
            _trickMask = oldTrick;
            _ledSuit = oldTrickLed;
            _count = Seats;
            if (ourTrick) _usTricks--;
            else _themTricks--;
        }

        _count--;
        _trickMask &= ~bit;
        _hands[seat] |= bit;
        _slot[seat] = 0;
        _ledSuit = oldLed;
        return result;
    }

    /// <summary>The seat holding <paramref name="card"/>; −1 once it has been played.</summary>
    private int Holder(int card)
    {
        var bit = CardMask.Of(card);
        return (_hands[0] & bit) != 0 ? 0 : (_hands[1] & bit) != 0 ? 1 : (_hands[2] & bit) != 0 ? 2 : (_hands[3] & bit) != 0 ? 3 : -1;
    }

    private int LastTrickWinner(int leader)
    {
        var led = CardUtil.SUIT_NONE;
        var best = -1;
        var bestKey = -1;
        for (var i = 0; i < Seats; i++)
        {
            var seat = (leader + i) & 3;
            var key = CardMask.Key(TrickRule.SlotValue(led, CardMask.Lowest(_hands[seat]), _bid, seat == _manualSeat, out led));
            if (key > bestKey)
            {
                bestKey = key;
                best = seat;
            }
        }
        return best;
    }

    private int Winner()
    {
        var best = 0;
        var bestKey = -1;
        for (var seat = 0; seat < Seats; seat++)
        {
            var key = CardMask.Key(_slot[seat]);
            if (key > bestKey)
            {
                bestKey = key;
                best = seat;
            }
        }
        return best;
    }

    private int SlotFor(int seat, int card, out int ledSuit) =>
        TrickRule.SlotValue(_ledSuit, card, _bid, seat == _manualSeat, out ledSuit);

    private int OrderedMoves(int seat, Span<int> moves)
    {
        var legal = Legal(seat);
        var remaining = _hands[0] | _hands[1] | _hands[2] | _hands[3] | _trickMask;
        var n = 0;

        // Equivalent cards: within a suit, own cards with no card still out (in a hand or in this trick) between them.
        for (var suit = 0; suit < 4; suit++)
        {
            var own = legal & CardMask.Suit(suit);
            if (own == 0) continue;
            var rest = remaining & CardMask.Suit(suit) & ~own;
            var previous = -1;
            for (var bits = own; bits != 0; bits &= bits - 1)
            {
                var card = CardMask.Lowest(bits);
                // In trick order the black joker sits between the king and the ace of trumps.
                var split = card == QuillDeck.TRUMP_A && suit == CardUtil.SPADE && (remaining & ~_hands[seat] & CardMask.Of(QuillDeck.BLACK_JOKER)) != 0;
                if (previous >= 0 && !split && (rest & Between(previous, card)) == 0)
                {
                    previous = card;
                    continue;
                }
                moves[n++] = card;
                previous = card;
            }
        }
        for (var bits = legal & CardMask.Jokers; bits != 0; bits &= bits - 1) moves[n++] = CardMask.Lowest(bits);

        Span<int> scores = stackalloc int[MaxMoves];
        var bestKey = 0;
        var bestSeat = -1;
        for (var s = 0; s < Seats; s++)
        {
            var key = CardMask.Key(_slot[s]);
            if (_slot[s] != 0 && key > bestKey)
            {
                bestKey = key;
                bestSeat = s;
            }
        }
        var partnerWinning = bestSeat >= 0 && (bestSeat & 1) == (seat & 1);
        for (var i = 0; i < n; i++)
        {
            var card = moves[i];
            var cost = CardMask.Cost(card);
            int score;
            if (_count == 0) score = LeadScore(card, remaining);
            else if (partnerWinning) score = -cost;
            else score = CardMask.Key(SlotFor(seat, card, out _)) > bestKey ? 100 - cost : -cost;
            scores[i] = score;
        }

        for (var i = 1; i < n; i++)
        {
            var card = moves[i];
            var score = scores[i];
            var j = i - 1;
            while (j >= 0 && scores[j] < score)
            {
                moves[j + 1] = moves[j];
                scores[j + 1] = scores[j];
                j--;
            }
            moves[j + 1] = card;
            scores[j + 1] = score;
        }
        return n;
    }

    /// <summary>
    /// Leads worth trying first: a card no outstanding card of its suit beats (cash it), then low cards; a joker
    /// led below a bid of 9 does not count and is tried last.
    /// </summary>
    private int LeadScore(int card, ulong remaining)
    {
        if (card > QuillDeck.TRUMP_A) return _bid == AbstractGameData.BID_MAX ? 90 : -100;
        var suit = CardMask.Suit((card - 1) / 13);
        var higher = remaining & suit & ~((1UL << (card + 1)) - 1);
        var trumps = (card - 1) / 13 == CardUtil.SPADE;
        if (higher == 0 && (!trumps || (remaining & CardMask.Jokers) == 0)) return 60 + CardMask.Cost(card);
        return -CardMask.Cost(card);
    }

    /// <summary>The key of the trick start with <paramref name="leader"/> to lead, by the standing of the cards still out.</summary>
    private ulong StandingKey(int leader)
    {
        var key = LeaderKeys[leader] ^ _salt;
        ulong h0 = _hands[0], h1 = _hands[1], h2 = _hands[2], h3 = _hands[3];
        var all = h0 | h1 | h2 | h3;
        for (var suit = 0; suit < 4; suit++)
        {
            var rank = 0;
            for (var bits = all & CardMask.Suit(suit) & RankedCards; bits != 0; bits &= bits - 1, rank++)
            {
                var bit = bits & (0 - bits);
                var owner = (h0 & bit) != 0 ? 0 : (h1 & bit) != 0 ? 1 : (h2 & bit) != 0 ? 2 : 3;
                key ^= StandingKeys[((suit * RanksPerSuit) + rank) * Seats + owner];
            }
        }
        for (var bits = all & ~RankedCards; bits != 0; bits &= bits - 1)
        {
            var bit = bits & (0 - bits);
            var owner = (h0 & bit) != 0 ? 0 : (h1 & bit) != 0 ? 1 : (h2 & bit) != 0 ? 2 : 3;
            key ^= CardKey(owner, CardMask.Lowest(bits));
        }
        return key;
    }

    private static ulong Between(int low, int high) => ((1UL << high) - 1) & ~((1UL << (low + 1)) - 1);

    private static ulong CardKey(int seat, int card) => CardKeys[seat * (QuillDeck.DECK_SIZE + 1) + card];

    private static ulong[] RandomKeys(int count, ulong seed)
    {
        var keys = new ulong[count];
        var x = seed;
        for (var i = 0; i < count; i++)
        {
            // SplitMix64: fixed keys, so searches repeat exactly from run to run.
            x += 0x9E3779B97F4A7C15UL;
            var z = x;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            keys[i] = z ^ (z >> 31);
        }
        return keys;
    }
}
