/*
 * Declares the questions about seat occupants that a concrete match kind must answer, so code in
 * this class can ask them without knowing how participants are stored. Lookups that return a
 * participant, by seat or by id, may give null, so callers have to check.
 */
using com.kelm.cardgames.core;

namespace com.kelm.cardgames.quill;

/// <summary>Seat occupants are kept by the concrete match kind.</summary>
public abstract partial class AbstractGameData
{
    public abstract IGameParticipant? GetParticipantInSeat(int seat);

    public abstract IGameParticipant? GetParticipantWithId(string id);

    public abstract int GetParticipantSeatWithId(string id);

    public abstract int GetActiveParticipantCount();

    public abstract bool IsParticipantInSeatActive(int seat);

    public abstract bool IsParticipantInSeatPending(int seat);

    public abstract bool IsParticipantInSeatBot(int seat);

    public abstract bool IsSeatEmpty(int seat);

    public abstract long GetParticipantChips(int seat);

    public abstract string GetParticipantCountry(int seat);

    public abstract string GetParticipantDisplayName(int seat);

    public abstract int GetParticipantDisplayImage(int seat);
}
