/*
 * Adds the seat occupants to the shared match data and answers the base class's questions about
 * seats from one array. The constructor leaves every seat null, so Init must run before players
 * can be named or given chips, as the controller's Initialize does. Lookups of chips, country,
 * name and image go through GetParticipantInSeat and turn a null seat into a default value. The
 * lowest and highest score queries share one scan, FirstSeatBy.
 */
using System.Text.Json.Serialization;
using com.kelm.cardgames.core;

namespace com.kelm.cardgames.quill;

/// <summary>The match on this device: the shared match data plus the seat occupants.</summary>
public sealed class GameDataOffline : AbstractGameData
{
    public Player?[] players;
    /// <summary>
    /// Zero after construction until Init sets it. CardPlayStep compares trickCompleteCount with it
    /// to tell whether the trick still needs a card.
    /// </summary>
    public int activePlayerCount;

    /// <summary>A four-seat match; also what a saved match is read into.</summary>
    [JsonConstructor]
    public GameDataOffline() : this(DEFAULT_SEAT_COUNT) { }

    public GameDataOffline(int seatCount) : base(seatCount)
    {
        players = new Player?[Math.Max(0, seatCount)];
    }

    /// <summary>Also seats a default player in every seat.</summary>
    public override void Init()
    {
        base.Init();
        // Replaces the whole array, so occupants set earlier are dropped; a negative seat count
        // gives an empty array instead of an exception.
        players = new Player?[Math.Max(0, seatCount)];
        for (var i = 0; i < players.Length; i++) players[i] = new Player();
        activePlayerCount = seatCount;
    }

    public override void ResetValueForNewGame()
    {
        base.ResetValueForNewGame();
        undoCards.Clear();
    }

    public override Player? GetParticipantInSeat(int seat) => seat >= 0 && seat < players.Length ? players[seat] : null;

    /// <summary>
    /// Checks only the range, so a seat whose player is null still counts as active; IsSeatEmpty
    /// tells the two apart.
    /// </summary>
    public override bool IsParticipantInSeatActive(int seat) => seat >= 0 && seat < seatCount;

    public override bool IsParticipantInSeatPending(int seat) => false;

    /// <summary>
    /// A seat number outside the array also counts as empty, and CardPlayStep then returns without
    /// scheduling another step.
    /// </summary>
    public override bool IsSeatEmpty(int seat) => GetParticipantInSeat(seat) is null;

    public override int GetActiveParticipantCount() => activePlayerCount;

    public int GetActivePlayerCount() => activePlayerCount;

    public int GetLeftParticipantCount() => 0;

    public override long GetParticipantChips(int seat) => GetParticipantInSeat(seat)?.GetChips() ?? 0;

    public override string GetParticipantCountry(int seat) => GetParticipantInSeat(seat)?.GetCountry() ?? "ZZ";

    public override string GetParticipantDisplayName(int seat) => GetParticipantInSeat(seat)?.GetDisplayName() ?? "Unknown";

    public override int GetParticipantDisplayImage(int seat) => GetParticipantInSeat(seat)?.GetDisplayImage() ?? 0;

    public bool HasSelectedCard() => selectedCardIndex != -1;

    public float GetMyFinalScore() => GetFinalScore(userSeatNo);

    /// <summary>Lowest team total among occupied seats (0 when no seat is occupied).</summary>
    public float GetLowestFinalScore()
    {
        var seat = GetSeatWithLowestFinalScore();
        return seat < 0 ? 0 : GetFinalScore(seat);
    }

    public float GetHighestFinalScore()
    {
        var seat = GetSeatWithHighestFinalScore();
        return seat < 0 ? 0 : GetFinalScore(seat);
    }

    /// <summary>First occupied seat with the lowest team total; −1 when no seat is occupied.</summary>
    public int GetSeatWithLowestFinalScore() => FirstSeatBy((candidate, best) => candidate < best);

    /// <summary>First occupied seat with the highest team total; −1 when no seat is occupied.</summary>
    public int GetSeatWithHighestFinalScore() => FirstSeatBy((candidate, best) => candidate > best);

    public int[] GetGameWinners() => throw new NotImplementedException("No Required in Tresk");

    public int GetRunnerUp() => throw new NotImplementedException("Not Required in Tresk");

    public int[] GetRunnerUps() => throw new NotImplementedException("Not Required in Tresk");

    /// <summary>
    /// As an override, this throws for callers holding an AbstractGameData too, as do the two id
    /// lookups below.
    /// </summary>
    public override bool IsParticipantInSeatBot(int seat) => throw new NotImplementedException("Not Required in Tresk");

    public override int GetParticipantSeatWithId(string id) => throw new NotImplementedException("Not Required in Tresk");

    public override IGameParticipant? GetParticipantWithId(string id) => throw new NotImplementedException("Not Required in Tresk");

    private int FirstSeatBy(Func<float, float, bool> better)
    {
        var bestSeat = -1;
        for (var s = 0; s < players.Length; s++)
        {
            if (players[s] is null) continue;
            // The first occupied seat is taken without calling better, so seat -1 is never scored.
            // Both callers compare strictly, so a tie keeps the lower seat: totals 12, 7, 12, 7
            // give seat 0 as highest and seat 1 as lowest.
            if (bestSeat < 0 || better(GetFinalScore(s), GetFinalScore(bestSeat))) bestSeat = s;
        }
        return bestSeat;
    }
}
