using com.kelm.cardgames.quill;

namespace com.kelm.cardgames.core;

/// <summary>The match as the views read it. Nothing here changes the match.</summary>
public interface IGameData
{
    /// <summary>The card at <paramref name="index"/> of the seat's hand; null when either is out of range.</summary>
    ICard? GetParticipantCardInSeat(int seat, int index);

    int GetSeatCount();

    int GetUserSeat();

    int GetNextSeat(int seat);

    int GetPreviousSeat(int seat);

    int GetPartnerSeat(int seat);

    int GetCurrentParticipantSeat();

    int GetDealerSeat();

    int GetFirstPlayerSeat();

    int GetTrickCompleteCount();

    int GetTrickRoundCount();

    int GetRoundCount();

    int GetRoundLength();

    long GetPot();

    long GetBet();

    int GetLastTrickWinner();

    /// <summary>The trick collected last in this game, or null before the first and from the next deal on.</summary>
    TrickRecord? GetLastTrick();

    /// <summary>Each scored game of the match: bid winner, bid, trump and how it ended.</summary>
    IReadOnlyList<GameSummary> GetGameSummaries();

    /// <summary>Each scored game's points, in order.</summary>
    IReadOnlyList<Score> GetAllScores();

    int GetGameWinner();

    int GetParticipantSeatWithId(string id);

    IGameParticipant? GetParticipantInSeat(int seat);

    IGameParticipant? GetParticipantWithId(string id);

    int GetActiveParticipantCount();

    bool IsParticipantInSeatActive(int seat);

    bool IsParticipantInSeatPending(int seat);

    bool IsParticipantInSeatBot(int seat);

    bool IsSeatEmpty(int seat);

    long GetParticipantChips(int seat);

    string GetParticipantCountry(int seat);

    string GetParticipantDisplayName(int seat);

    int GetParticipantDisplayImage(int seat);

    bool IsMatchOver();

    float GetScore(int seat);

    float GetFinalScore(int seat);

    int GetCurrentBid(int seat);

    int GetCurrentLeadWinCount(int seat);

    int GetCurrentLeadWinCountByTeam(int team);

    bool IsUserTurn();

    int GetBidWinner();

    int GetWinningBid();

    int CardsPerHand();

    int GetScoreLength();
}
