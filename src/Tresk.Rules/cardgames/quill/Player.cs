/*
 * Holds a seat occupant's identity, status and chip balance in plain public fields, which the
 * interface methods read and write directly with no validation or locking. Status is a string
 * compared exactly with the STATUS_ constants, so text in another casing matches none of them. A
 * new instance starts active, with the id "0" and no chips.
 */
using com.kelm.cardgames.core;

namespace com.kelm.cardgames.quill;

/// <summary>The occupant of a seat. Scores are kept by the match data, so the per-player score members are unsupported.</summary>
public sealed class Player : IGameParticipant, IPlayer
{
    public const string STATUS_ACTIVE = "active";
    public const string STATUS_PENDING = "pending";
    public const string STATUS_BOT = "pending";
    public const string STATUS_DISCONNECTED = "disconnected";
    public const string STATUS_NULL = "null";

    private const string NotSupported = "Scores are kept by the match data in Tresk";

    public string userId = "0";
    public string displayName = "Unknown";
    public string countryISO = "ZZ";
    public int displayImage;
    public string status = STATUS_ACTIVE;
    public long chips;
    public int maxChips;
    public int playCount;
    public int winCount;
    /// <summary>
    /// Plain storage: GetFinalScore and GetLatestRoundScore throw rather than read these two
    /// fields.
    /// </summary>
    public int finalScore;
    public int roundScore;
    public int playedSerial;

    public void SetStatus(string status) => this.status = status;

    public string GetStatus() => status;

    public string GetParticipantId() => userId;

    public string GetDisplayName() => displayName;

    public int GetDisplayImage() => displayImage;

    public long GetChips() => chips;

    public string GetCountry() => countryISO;

    public bool IsActive() => status == STATUS_ACTIVE;

    public bool IsPending() => status == STATUS_PENDING;

    public bool IsBot() => status == STATUS_BOT;

    /// <summary>
    /// Changes the status and nothing else; id, name and chips stay, so Activate can bring the same
    /// occupant back.
    /// </summary>
    public void LeftGame() => status = STATUS_DISCONNECTED;

    public void Activate() => status = STATUS_ACTIVE;

    public void SetChips(long value) => chips = value;

    public void AddChips(long value) => chips += value;

    public void RemoveChips(long value) => chips -= value;

    /// <summary>
    /// Throws on any call, as do the score getters below, so code holding an IPlayer must take
    /// scores from the match data.
    /// </summary>
    public void SetFinalScore(int score) => throw new NotImplementedException(NotSupported);

    public int GetFinalScore() => throw new NotImplementedException(NotSupported);

    public int GetLatestRoundScore() => throw new NotImplementedException(NotSupported);

    public List<int> GetRoundScores() => throw new NotImplementedException(NotSupported);

    /// <summary>
    /// Throws as well, although it concerns cards: a seat's hand is found in the match data's
    /// playerCards.
    /// </summary>
    public List<Card> GetCardGroupSet() => throw new NotImplementedException(NotSupported);
}
