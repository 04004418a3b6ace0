using com.kelm.cardgames.quill;
using Tresk.Engine.Randomness;

namespace Tresk.Rules.Headless;

/// <summary>A plain four-seat deal for positions built by hand in tests and benchmarks, without the match's balancing.</summary>
public static class HandDeal
{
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
