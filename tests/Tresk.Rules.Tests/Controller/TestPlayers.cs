using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using Tresk.Engine.Randomness;

namespace Tresk.Rules.Tests.Controller;

/// <summary>
/// A small stand-in for the computer opponent: plays a legal card (the first, or a random one)
/// and records it by the computer's recording rules; bids by a given rule.
/// </summary>
internal sealed class TestPlayer : IComputerPlayer
{
    private readonly IRandomSource? _random;
    private readonly Func<AbstractGameData, int, (int bid, int trump)> _bid;

    public TestPlayer(IRandomSource? random = null, Func<AbstractGameData, int, (int bid, int trump)>? bid = null)
    {
        _random = random;
        _bid = bid ?? TrumpCountBid;
    }

    public List<(int Seat, int Serial)> Plays { get; } = new();

    /// <summary>6 with four or more spades and jokers, else a pass; names spades.</summary>
    public static (int bid, int trump) TrumpCountBid(AbstractGameData data, int seat) =>
        (data.GetParticipantCardsInSeat(seat).Count(c => c.rawValue >= 40) >= 4 ? 6 : 0, 3);

    public (int bid, int trump) Bid(AbstractGameData gameData, int seat) => _bid(gameData, seat);

    public int PlayCard(AbstractGameData gameData, int participantSerial, int seat)
    {
        Plays.Add((seat, participantSerial));
        var legal = LegalCards(gameData, seat);
        var card = _random is null ? legal[0] : legal[_random.Range(0, legal.Count)];
        return Record(gameData, card, participantSerial, seat);
    }

    public static List<int> LegalCards(AbstractGameData data, int seat)
    {
        var saved = data.play1;
        var legal = new List<int>();
        foreach (var card in data.GetParticipantCardsInSeat(seat))
        {
            data.play1 = card.rawValue;
            if (data.IsPlayable()) legal.Add(card.rawValue);
        }
        data.play1 = saved;
        return legal;
    }

    /// <summary>Enters a chosen card into the trick the way the computer records its cards.</summary>
    public static int Record(AbstractGameData data, int c, int serial, int seat)
    {
        data.cvalue = c;
        data.playedCard[c] = 1;
        int value;
        var suit = data.GetPlayingSuit();
        if (serial == 0 || data.play <= 0)
        {
            value = c;
            data.play = c;
        }
        else if (c <= 52 && (c - 1) / 13 == suit)
        {
            value = c;
            if (c > data.play) data.play = c;
        }
        else if (c > 52)
        {
            value = c;
            if (Computer.CompareCardValues(c, data.play))
            {
                if (suit == 3) data.play = c;
                else data.trump = c;
            }
        }
        else if (c >= 40)
        {
            value = c;
            if (data.trump == 53) { if (c == 52) data.trump = c; }
            else if (c > data.trump) data.trump = c;
        }
        else
        {
            value = 0;
        }
        data.SetPlay(value, seat);
        return value;
    }
}
