using com.kelm.cardgames.quill.ai;

namespace com.kelm.cardgames.quill;

/// <summary>
/// Structural checks on a match read from disk. The controller indexes these arrays by seat and raw value
/// without guarding, so a record that parses but does not fit together is refused rather than played.
/// </summary>
internal static class SavedMatchCheck
{
    private const int SuitColumns = 5;

    /// <summary>What is wrong with the record, or null when it can be played on.</summary>
    public static string? FindProblem(GameDataOffline data)
    {
        var seats = data.seatCount;
        if (seats <= 0) return $"seat count {seats}";
        if (data.playerCards is null || data.playerCards.Length != seats) return "hands do not match the seat count";
        if (data.botDatas is null || data.botDatas.Length != seats) return "memories do not match the seat count";
        if (data.players is null || data.players.Length != seats) return "players do not match the seat count";
        if (data.playedCard is null || data.playedCard.Length != AbstractGameData.PLAYED_CARD_SLOTS) return "played-card table has the wrong size";
        if (data.deck?.allCards is null) return "no deck";
        if (data.middleCards is null || data.undoCards is null || data.allScores is null) return "missing card or score list";

        foreach (var bot in data.botDatas)
        {
            if (bot is null || !BotDataFits(bot, seats)) return "a memory record does not match the seat count";
        }

        var seen = new bool[AbstractGameData.PLAYED_CARD_SLOTS];
        foreach (var list in data.playerCards.Append(data.middleCards).Append(data.undoCards).Append(data.deck.allCards))
        {
            if (list is null) return "missing hand";
            foreach (var card in list)
            {
                if (card is null) return "empty card entry";
                if (card.rawValue < 1 || card.rawValue > QuillDeck.RED_JOKER) return $"card value {card.rawValue}";
                if (seen[card.rawValue]) return $"card value {card.rawValue} appears twice";
                seen[card.rawValue] = true;
            }
        }
        return null;
    }

    private static bool BotDataFits(BotData bot, int seats)
    {
        bool[]?[] flags =
        [
            bot.isPlayersHaveSpades, bot.isPlayersHaveHearts, bot.isPlayersHaveDiamonds, bot.isPlayersHaveClubs,
            bot.wasHeartTrumpedByPlayer, bot.wasDiamondTrumpedByPlayer, bot.wasClubTrumpedByPlayer,
        ];
        if (flags.Any(f => f is null || f.Length != seats)) return false;

        bool[]?[]?[] grids = [bot.isPlayedKInA, bot.isPlayedQInAK, bot.isPlayedJInAKQ];
        return grids.All(g => g is not null && g.Length == seats && g.All(row => row is not null && row.Length == SuitColumns));
    }
}
