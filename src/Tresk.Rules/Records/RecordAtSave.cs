using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;

namespace Tresk.Rules.Records;

/// <summary>
/// Brings a resumed match's record back to where its save stands. The record is written before
/// the save it goes with, so after a kill it may be ahead of the save (by the moves whose save was
/// cut short) but never behind it: the moves beyond the save are dropped, since the resumed match
/// makes them again.
/// </summary>
internal static class RecordAtSave
{
    /// <summary>Trims <paramref name="record"/> to the save <paramref name="data"/>; why it cannot be, or null.</summary>
    public static string? Trim(MatchRecord record, AbstractGameData data)
    {
        var scored = data.allScores.Count;
        var games = data.roundCount > scored ? scored + 1 : scored;
        if (record.Games.Count < games) return $"it has {record.Games.Count} games, the save {games}";
        for (var g = 0; g < scored; g++)
            if (record.Games[g].Score is null) return $"game {g + 1} is not scored in it";
        record.Games.RemoveRange(games, record.Games.Count - games);
        if (games == scored) return null;

        var game = record.Games[^1];
        game.Score = null;
        var state = (GameState)data.gameDataState;
        var bids = state switch
        {
            GameState.GS_CARD_DISTRIBUTING => 0,
            GameState.GS_BIDDING_CALL => Math.Max(0, data.bidCompleteCount - 1),
            _ => game.Bids.Count,
        };
        if (game.Bids.Count < bids) return $"it has {game.Bids.Count} bids, the save {bids}";
        game.Bids.RemoveRange(bids, game.Bids.Count - bids);
        if (state is GameState.GS_CARD_DISTRIBUTING or GameState.GS_BIDDING_CALL or GameState.WAIT_FOR_USER_SELECT_TRUMP) game.Trump = -1;

        var played = data.CardsPlayedInGame();
        var recorded = game.Tricks.Sum(static t => t.Cards.Count);
        if (recorded < played) return $"it has {recorded} cards of the game, the save {played}";
        var keep = played;
        for (var t = 0; t < game.Tricks.Count; t++)
        {
            var trick = game.Tricks[t];
            if (keep == 0)
            {
                game.Tricks.RemoveRange(t, game.Tricks.Count - t);
                break;
            }
            if (trick.Cards.Count > keep)
            {
                trick.Cards.RemoveRange(keep, trick.Cards.Count - keep);
                trick.Winner = -1;
            }
            keep -= trick.Cards.Count;
        }
        // A full trick still in the middle and not yet decided in the save is decided again on resuming.
        if (game.Tricks.Count > 0 && data.middleCards.Count == AbstractGameData.DEFAULT_SEAT_COUNT
            && state is not (GameState.GS_WAITING_FOR_TAKING_CARD or GameState.GS_GAINER_TAKING_CARD))
            game.Tricks[^1].Winner = -1;

        // The same deal: what each seat was dealt, less what it has played, is what it holds.
        for (var seat = 0; seat < AbstractGameData.DEFAULT_SEAT_COUNT; seat++)
        {
            var playedBySeat = game.Tricks.SelectMany(t => t.Cards).Where(c => c.Seat == seat).Select(c => c.Card).ToHashSet();
            var holds = game.Hands[seat].Where(c => !playedBySeat.Contains(c)).Order();
            if (!holds.SequenceEqual(data.TrueValuesInHand(seat))) return $"seat {seat} was dealt other cards";
        }
        return null;
    }
}
