using com.kelm.cardgames.quill;
using Tresk.Engine.Randomness;

namespace Tresk.Rules.Headless;

/// <summary>A plain four-seat deal for positions built by hand in tests and benchmarks, without the match's balancing.</summary>
public static class HandDeal
{
    /// <summary>A fresh match's first game, dealt by <see cref="Deal"/>; no bid is made yet.</summary>
    public static GameDataOffline NewDealtGame(IRandomSource random)
    {
        var data = new GameDataOffline();
        data.Init();
        data.SetGameType(com.kelm.cardgames.core.GameMode.Tresk4);
        data.ResetValueForNewMatch();
        data.ResetValueForNewGame();
        Deal(data, random);
        return data;
    }

    /// <summary>
    /// Has <paramref name="player"/> choose <paramref name="seat"/>'s card and enters it as the controller enters a
    /// computer card: a led joker below a bid of 9 counts nothing, the voids shown and every other seat's memory
    /// are updated, and the card moves to the trick. Returns the card's raw value.
    /// </summary>
    public static int PlayComputerCard(GameDataOffline data, IComputerPlayer player, int serial, int seat)
    {
        data.nextPlayer = seat;
        var leading = serial == 0 || data.play <= 0;
        var value = player.PlayCard(data, serial, seat);
        var raw = data.cvalue;
        if (leading && CardUtil.IsJoker(value) && data.winningBid != AbstractGameData.BID_MAX)
        {
            data.play = 0;
            value = 0;
        }
        data.SetPlay(value, seat);
        data.RecordShownVoid(raw, seat);
        var card = data.GetParticipantCardWitRawValue(raw, seat)!;
        for (var other = 0; other < data.seatCount; other++)
            if (other != seat) data.botDatas[other].OnPlayerPlayed(data, raw, seat);
        data.middleCards.Add(card);
        return raw;
    }

    /// <summary>
    /// Shuffles the deck as before every deal and gives its 36 cards in play (7 to ace, the 6 of clubs and of
    /// spades, both jokers) round the table from seat 0, nine each; the hands come out sorted.
    /// </summary>
    public static void Deal(GameDataOffline data, IRandomSource random)
    {
        new CardShuffler(random).ShuffleForDeal(data.deck.allCards);
        var inPlay = data.deck.allCards.Where(c => !IsSetAside(c.rawValue)).ToList();
        for (var i = 0; i < inPlay.Count; i++)
        {
            data.deck.allCards.Remove(inPlay[i]);
            data.playerCards[i % 4].Add(inPlay[i]);
        }
        foreach (var hand in data.playerCards) hand.Sort(data.cardColorComparatorAsc);
    }

    private static bool IsSetAside(int raw) =>
        !CardUtil.IsJoker(raw) && (CardUtil.GetCardRankZero(raw) <= CardUtil.RANK_5 || raw == 5 || raw == 31);
}
