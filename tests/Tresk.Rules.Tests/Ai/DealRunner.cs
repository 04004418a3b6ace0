/*
 * Drives a whole deal through one GameDataOffline: deal, bid, trump swap, then nine tricks of four
 * cards. Play runs the tricks and hands each winner the next lead, while PlayOne asks the player
 * for a card, checks it and records it. Both return null on success or a text for the first
 * failure, to which Play adds the seed. The checks compare the data before and after the player's
 * move, so their order matters.
 */
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using Tresk.Engine.Randomness;

namespace Tresk.Rules.Tests.Ai;

/// <summary>
/// Plays one deal from a seeded shuffle to its last trick the way the match does, with a computer player in
/// every seat, and reports the first broken invariant: an unplayable card, a card recorded wrongly, or a
/// trick without a single winner.
/// </summary>
internal static class DealRunner
{
    public static string? Play(int seed, Func<IRandomSource, IComputerPlayer> makePlayer, int? bid = null)
    {
        var random = new SeededRandomSource(seed);
        // The player draws from the same source as the deal and the choice of bidder, so a
        // reported seed replays the whole run if the player takes its randomness only from there.
        var player = makePlayer(random);
        var data = new GameDataOffline();
        data.Init();
        data.SetGameType(GameMode.Tresk4);
        data.ResetValueForNewMatch();
        data.ResetValueForNewGame();
        Tresk.Rules.Headless.HandDeal.Deal(data, random);

        var bidder = random.Range(0, 4);
        var (valued, trump) = player.Bid(data, bidder);
        data.bidWinner = bidder;
        data.winningBid = bid ?? Math.Clamp(valued, 5, 9);
        data.trumpType = trump;
        // The two targets add up to 10: if seat 1 bids 7, team 1 needs 7 tricks and team 0 needs
        // 3.
        data.team0TrickGainTarget = bidder % 2 == 0 ? data.winningBid : 10 - data.winningBid;
        data.team1TrickGainTarget = bidder % 2 == 1 ? data.winningBid : 10 - data.winningBid;
        data.SwapTrumpSuitEverywhere(trump);

        var leader = bidder;
        for (var trick = 0; trick < 9; trick++)
        {
            data.ResetValueForNewTrickRound();
            data.firstPlayingPlayer = leader;
            var seat = leader;
            for (var serial = 0; serial < 4; serial++)
            {
                data.nextPlayer = seat;
                var failure = PlayOne(data, player, serial, seat, trick);
                if (failure is not null) return $"seed {seed}: {failure}";
                data.trickCompleteCount++;
                seat = (seat + 1) % 4;
            }

            var winner = data.GetGainer();
            if (winner < 0) return $"seed {seed}: trick {trick} has no winner ({data.play1}, {data.play2}, {data.play3}, {data.play4})";
            data.AddLeadGain(winner);
            data.deck.Add(data.middleCards);
            data.middleCards.Clear();
            leader = winner;
        }

        var held = data.playerCards.Sum(h => h.Count);
        return held == 0 ? null : $"seed {seed}: {held} cards left in hands after nine tricks";
    }

    private static string? PlayOne(GameDataOffline data, IComputerPlayer player, int serial, int seat, int trick)
    {
        var hand = data.playerCards[seat];
        var handText = string.Join(" ", hand.Select(c => c.rawValue));
        var before = (data.play1, data.play2, data.play3, data.play4);
        // Read before the player moves, because playing a card can set data.play. A later seat
        // also counts as leading when play is 0, which happens after a joker lead has been cleared
        // below.
        var leading = serial == 0 || data.play <= 0;

        var value = player.PlayCard(data, serial, seat);
        var raw = data.cvalue;

        // IsPlayable is asked with the candidate in play1 whichever seat is acting, so the real
        // slot is saved and put back before the slot comparisons that follow.
        var savedSlot = data.play1;
        data.play1 = raw;
        var playable = hand.Exists(c => c.rawValue == raw) && data.IsPlayable();
        data.play1 = savedSlot;
        if (!playable)
            return $"trick {trick} seat {seat} serial {serial} played {raw} (play {data.play}, trump {data.trump}) from [{handText}]";
        if (data.playedCard[raw] != 1) return $"trick {trick}: card {raw} not marked played";
        // The returned value is the card's worth in the trick, not its raw number: a discard
        // returns 0 while cvalue still holds the card.
        if (value != data.GetPlay(seat)) return $"trick {trick}: result {value} differs from the seat's slot {data.GetPlay(seat)}";
        for (var other = 0; other < 4; other++)
            if (other != seat && data.GetPlay(other) != (other switch { 0 => before.play1, 1 => before.play2, 2 => before.play3, _ => before.play4 }))
                return $"trick {trick}: seat {seat} changed seat {other}'s slot";

        // Unless the bid is 9, a led joker counts for nothing: play and the seat's slot become 0,
        // and the next seat sets the suit. This must follow the slot check above, which expects
        // the player's own value.
        if (leading && CardUtil.IsJoker(value) && data.winningBid != 9)
        {
            data.play = 0;
            value = 0;
        }
        data.SetPlay(value, seat);
        data.RecordShownVoid(raw, seat);
        var card = data.GetParticipantCardWitRawValue(raw, seat)!;
        for (var other = 0; other < 4; other++)
            if (other != seat) data.botDatas[other].OnPlayerPlayed(data, raw, seat);
        data.middleCards.Add(card);
        return null;
    }
}
