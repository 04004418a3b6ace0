using com.kelm.cardgames.core;

namespace com.kelm.cardgames.quill.ai;

/// <summary>
/// What one computer seat has learned this deal from the cards the other seats played: which suits a
/// seat can no longer hold, which suits it ruffed, and which honours it gave up under higher ones.
/// Arrays are indexed by seat; the honour grids by [seat][suit 0..4].
/// </summary>
public sealed class BotData
{
    private const int SuitColumns = 5;

    public bool[] isPlayersHaveSpades = [];
    public bool[] isPlayersHaveHearts = [];
    public bool[] isPlayersHaveDiamonds = [];
    public bool[] isPlayersHaveClubs = [];
    public bool[] wasHeartTrumpedByPlayer = [];
    public bool[] wasDiamondTrumpedByPlayer = [];
    public bool[] wasClubTrumpedByPlayer = [];
    public bool[][] isPlayedKInA = [];
    public bool[][] isPlayedQInAK = [];
    public bool[][] isPlayedJInAKQ = [];

    /// <summary>Sizes every array for <paramref name="seat"/> seats (the argument is the seat count), all false.</summary>
    public void Init(int seat)
    {
        var n = Math.Max(0, seat);
        isPlayersHaveSpades = new bool[n];
        isPlayersHaveHearts = new bool[n];
        isPlayersHaveDiamonds = new bool[n];
        isPlayersHaveClubs = new bool[n];
        wasHeartTrumpedByPlayer = new bool[n];
        wasDiamondTrumpedByPlayer = new bool[n];
        wasClubTrumpedByPlayer = new bool[n];
        isPlayedKInA = NewGrid(n);
        isPlayedQInAK = NewGrid(n);
        isPlayedJInAKQ = NewGrid(n);
    }

    /// <summary>Before a deal: every seat may hold every suit, nothing ruffed, no honour given up.</summary>
    public void ResetValueForNewRound()
    {
        CustomLogger.Log("ex: ResetValueForNewRound");
        Array.Fill(isPlayersHaveSpades, true);
        Array.Fill(isPlayersHaveHearts, true);
        Array.Fill(isPlayersHaveDiamonds, true);
        Array.Fill(isPlayersHaveClubs, true);
        Array.Fill(wasHeartTrumpedByPlayer, false);
        Array.Fill(wasDiamondTrumpedByPlayer, false);
        Array.Fill(wasClubTrumpedByPlayer, false);
        foreach (var grid in new[] { isPlayedKInA, isPlayedQInAK, isPlayedJInAKQ })
            foreach (var row in grid) Array.Fill(row, false);
    }

    /// <summary>
    /// Records that <paramref name="seat"/> played raw value <paramref name="play"/>. Called after the match data's
    /// <c>play</c>, <c>trump</c> and <c>playedCard</c> reflect the card, before the trick count moves on.
    /// </summary>
    public void OnPlayerPlayed(AbstractGameData gameData, int play, int seat)
    {
        if (seat < 0 || seat >= isPlayersHaveSpades.Length) return;

        var s = CardUtil.GetCardSuit(play);
        var ls = CardUtil.GetCardSuit(gameData.play);
        var r = CardUtil.GetCardRankZero(play);

        if (gameData.trickCompleteCount != 0)
        {
            if (s != ls)
            {
                switch (ls)
                {
                    case CardUtil.HEART:
                        isPlayersHaveHearts[seat] = false;
                        wasHeartTrumpedByPlayer[seat] = s == CardUtil.SPADE;
                        break;
                    case CardUtil.CLUB:
                        isPlayersHaveClubs[seat] = false;
                        wasClubTrumpedByPlayer[seat] = s == CardUtil.SPADE;
                        break;
                    case CardUtil.DIAMOND:
                        isPlayersHaveDiamonds[seat] = false;
                        wasDiamondTrumpedByPlayer[seat] = s == CardUtil.SPADE;
                        break;
                    case CardUtil.SPADE:
                        isPlayersHaveSpades[seat] = false;
                        break;
                }
                return;
            }

            if (s is < CardUtil.HEART or > CardUtil.SPADE) return;
            var lr = CardUtil.GetCardRankZero(gameData.play);
            if (r == CardUtil.RANK_J && lr >= CardUtil.RANK_Q) isPlayedJInAKQ[seat][s] = true;
            if (r == CardUtil.RANK_Q && lr >= CardUtil.RANK_K) isPlayedQInAK[seat][s] = true;
            if (r == CardUtil.RANK_K && lr == CardUtil.RANK_A) isPlayedKInA[seat][s] = true;
            return;
        }

        if (s is < CardUtil.HEART or > CardUtil.SPADE) return;
        var ace = CardUtil.ValueOf(s, CardUtil.RANK_A);
        var king = ace - 1;
        var queen = ace - 2;
        bool Played(int raw) => gameData.playedCard.Length > raw && gameData.playedCard[raw] == 1;

        if (r == CardUtil.RANK_J && !(Played(ace) && Played(king) && Played(queen))) isPlayedJInAKQ[seat][s] = true;
        else if (r == CardUtil.RANK_Q && !(Played(ace) && Played(king))) isPlayedQInAK[seat][s] = true;
        else if (r == CardUtil.RANK_K && !Played(ace)) isPlayedKInA[seat][s] = true;
    }

    /// <summary>May <paramref name="seat"/> still hold <paramref name="suit"/> (0..3)? Any other suit gives false.</summary>
    public bool IsPlayerHasSuit(int suit, int seat)
    {
        var flags = suit switch
        {
            CardUtil.HEART => isPlayersHaveHearts,
            CardUtil.CLUB => isPlayersHaveClubs,
            CardUtil.DIAMOND => isPlayersHaveDiamonds,
            CardUtil.SPADE => isPlayersHaveSpades,
            _ => null,
        };
        return flags is not null && seat >= 0 && seat < flags.Length && flags[seat];
    }

    /// <summary>Was the seat's last failure to follow <paramref name="suit"/> (hearts, clubs, diamonds) a trump?</summary>
    public bool WasSuitTrumpedByPlayer(int suit, int seat)
    {
        var flags = suit switch
        {
            CardUtil.HEART => wasHeartTrumpedByPlayer,
            CardUtil.CLUB => wasClubTrumpedByPlayer,
            CardUtil.DIAMOND => wasDiamondTrumpedByPlayer,
            _ => null,
        };
        return flags is not null && seat >= 0 && seat < flags.Length && flags[seat];
    }

    private static bool[][] NewGrid(int seats)
    {
        var grid = new bool[seats][];
        for (var i = 0; i < seats; i++) grid[i] = new bool[SuitColumns];
        return grid;
    }
}
