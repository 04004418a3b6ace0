/*
 * Decides whether a deserialized match record can be played on, giving the first problem found as
 * a short text and changing nothing in the record. FindProblem runs the shape checks first and
 * goes on to the value checks only when they pass, because the latter walk lists without testing
 * them for null. SaveAndLoad calls it while parsing, both when loading a match and before writing
 * text made earlier, and a non-null answer makes it drop the record.
 */
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill.ai;

namespace com.kelm.cardgames.quill;

/// <summary>
/// Structural checks on a match read from disk. The controller indexes these arrays by seat and raw value
/// without guarding, so a record that parses but does not fit together is refused rather than played.
/// </summary>
internal static class SavedMatchCheck
{
    /// <summary>
    /// Length that BotDataFits requires of each seat's row in the three per-suit grids.
    /// </summary>
    private const int SuitColumns = 5;

    /// <summary>Most points one game can give a team (a made bid of nine).</summary>
    private const int MaxGamePoints = 36;

    /// <summary>What is wrong with the record, or null when it can be played on.</summary>
    public static string? FindProblem(GameDataOffline data) => FindShapeProblem(data) ?? FindValueProblem(data);

    /// <summary>
    /// Order matters here: each list is proved present before its length or contents are read, and
    /// later steps lean on the earlier ones.
    /// </summary>
    private static string? FindShapeProblem(GameDataOffline data)
    {
        var seats = data.seatCount;
        // Settled first, since the array lengths below are compared with this count; a record with
        // a wrong count but matching arrays is still refused.
        if (seats != AbstractGameData.DEFAULT_SEAT_COUNT) return $"seat count {seats}";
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

        // Indexed by raw card value, so the table needs a slot for 54. The range test in the loop
        // has to come before the lookup, or a bad value would index outside it.
        var seen = new bool[AbstractGameData.PLAYED_CARD_SLOTS];
        foreach (var list in data.playerCards.Append(data.middleCards).Append(data.undoCards).Append(data.deck.allCards))
        {
            // Catches a null hand inside playerCards; the other three lists were tested above.
            if (list is null) return "missing hand";
            foreach (var card in list)
            {
                if (card is null) return "empty card entry";
                if (card.rawValue < 1 || card.rawValue > QuillDeck.RED_JOKER) return $"card value {card.rawValue}";
                if (seen[card.rawValue]) return $"card value {card.rawValue} appears twice";
                seen[card.rawValue] = true;
            }
        }
        // Values are already known to be distinct and within 1..54, so a total of 54 means that
        // each card lies in exactly one list. With 36 cards in the hands, for example, the trick,
        // undo and deck lists must hold the other 18 between them.
        var cards = data.playerCards.Sum(h => h.Count) + data.middleCards.Count + data.undoCards.Count + data.deck.allCards.Count;
        if (cards != QuillDeck.RED_JOKER) return $"{cards} cards instead of {QuillDeck.RED_JOKER}";
        for (var seat = 0; seat < seats; seat++)
        {
            if (data.players[seat] is null) return $"no player in seat {seat}";
            // An upper limit only, because hands shrink as tricks are played.
            if (data.playerCards[seat].Count > AbstractGameData.CARDS_PER_HAND) return $"seat {seat} holds {data.playerCards[seat].Count} cards";
        }
        if (data.middleCards.Count > seats) return $"{data.middleCards.Count} cards in the trick";
        return null;
    }

    /// <summary>Every number the controller indexes or counts with, against the game's own limits.</summary>
    private static string? FindValueProblem(GameDataOffline data)
    {
        var seats = data.seatCount;
        // The cast accepts any number, so IsDefined is what refuses a state the enum does not
        // name.
        if (!Enum.IsDefined((GameState)data.gameDataState)) return $"unknown state {data.gameDataState}";
        if (data.activePlayerCount != seats) return $"active player count {data.activePlayerCount}";
        if (data.userSeatNo != GameController.USER_SEAT) return $"user seat {data.userSeatNo}";
        // Both lengths must be among the offered ones, but they are not compared with each other.
        if (!GameSettings.ScoreLengths.Contains(data.gameLength)) return $"game length {data.gameLength}";
        if (!GameSettings.ScoreLengths.Contains(data.scoreLength)) return $"score length {data.scoreLength}";

        (string Name, int Value, bool MayBeUnset)[] seatFields =
        [
            ("dealer", data.dealer, false), ("nextPlayer", data.nextPlayer, false), ("firstPlayingPlayer", data.firstPlayingPlayer, false),
            ("nextBidder", data.nextBidder, false), ("bidWinner", data.bidWinner, true), ("currentBidder", data.currentBidder, true),
            ("currentLeadGainer", data.currentLeadGainer, true),
        ];
        // Fields marked MayBeUnset also accept -1 for "no seat yet". With four seats, bidWinner
        // may be -1..3 while dealer must be 0..3.
        foreach (var (name, value, mayBeUnset) in seatFields)
            if (value >= seats || value < (mayBeUnset ? -1 : 0)) return $"{name} {value} is no seat";

        // The seat count itself is allowed, so a trick in which every seat has played still
        // passes.
        if (data.trickCompleteCount is < 0 || data.trickCompleteCount > seats) return $"trick count {data.trickCompleteCount}";
        if (data.trickRoundCount is < 0 or > AbstractGameData.TRICK_ROUND_PER_ROUND) return $"trick round {data.trickRoundCount}";
        if (data.roundCount < 0) return $"game number {data.roundCount}";
        // The bidding counts one turn per seat and then one more (the round's closing turn and the user's pending call).
        if (data.bidPassCount is < 0 || data.bidPassCount > seats + 1 || data.bidCompleteCount is < 0 || data.bidCompleteCount > seats + 1)
            return $"bid counters {data.bidPassCount}/{data.bidCompleteCount}";
        if (data.winningBid is < -1 or > AbstractGameData.BID_MAX) return $"winning bid {data.winningBid}";
        // A pass is let through by its constant before the range test, so BID_PASS need not lie
        // between -1 and BID_MAX.
        foreach (var call in new[] { data.call1, data.call2, data.call3, data.call4 })
            if (call != AbstractGameData.BID_PASS && call is < -1 or > AbstractGameData.BID_MAX) return $"bid {call}";
        // The current trump must be a real suit code, whereas the last trump may also be -1.
        if (data.trumpType is < 0 or > CardUtil.SPADE) return $"trump {data.trumpType}";
        if (data.lastTrumpType is < -1 or > CardUtil.SPADE) return $"last trump {data.lastTrumpType}";
        // One more than the nine tricks of a game is accepted: a target of 10 passes and 11 is
        // refused.
        foreach (var target in new[] { data.team0TrickGainTarget, data.team1TrickGainTarget })
            if (target is < 0 or > AbstractGameData.TRICK_ROUND_PER_ROUND + 1) return $"trick target {target}";
        // Negatives are refused separately because the sum could hide them: 10, -1, 0 and 0 add up
        // to a plausible 9.
        int[] gains = [data.gain1, data.gain2, data.gain3, data.gain4];
        if (gains.Any(g => g < 0) || gains.Sum() > AbstractGameData.TRICK_ROUND_PER_ROUND) return "tricks won out of range";

        // Totals are summed wide so that a record built to overflow is caught, not wrapped.
        long team0 = 0, team1 = 0;
        foreach (var score in data.allScores)
        {
            // Each game is bounded on its own, so an oversized score cannot be balanced by a
            // negative one elsewhere in the list.
            if (score.team0 is < 0 or > MaxGamePoints || score.team1 is < 0 or > MaxGamePoints) return $"game score {score.team0}:{score.team1}";
            team0 += score.team0;
            team1 += score.team1;
        }
        // Games of 12:0 and 0:8 require a final score of 12:8, and an empty list requires 0:0.
        if (team0 != data.finalScore.team0 || team1 != data.finalScore.team1)
            return $"totals {data.finalScore.team0}:{data.finalScore.team1} are not the sum of the games ({team0}:{team1})";
        return null;
    }

    /// <summary>
    /// True when a seat's memory has one flag per seat in every list and one full row per seat in
    /// every grid.
    /// </summary>
    private static bool BotDataFits(BotData bot, int seats)
    {
        bool[]?[] flags =
        [
            bot.isPlayersHaveSpades, bot.isPlayersHaveHearts, bot.isPlayersHaveDiamonds, bot.isPlayersHaveClubs,
            bot.wasHeartTrumpedByPlayer, bot.wasDiamondTrumpedByPlayer, bot.wasClubTrumpedByPlayer,
        ];
        if (flags.Any(f => f is null || f.Length != seats)) return false;

        // Jagged arrays can have missing or uneven rows, so each row is tested for null and for
        // length, not just the outer array.
        bool[]?[]?[] grids = [bot.isPlayedKInA, bot.isPlayedQInAK, bot.isPlayedJInAKQ];
        return grids.All(g => g is not null && g.Length == seats && g.All(row => row is not null && row.Length == SuitColumns));
    }
}
