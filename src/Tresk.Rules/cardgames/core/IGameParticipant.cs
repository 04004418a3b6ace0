namespace com.kelm.cardgames.core;

/// <summary>A seat's occupant as the table sees it.</summary>
public interface IGameParticipant
{
    void SetStatus(string status);

    string GetStatus();

    string GetParticipantId();

    string GetDisplayName();

    int GetDisplayImage();

    long GetChips();

    string GetCountry();

    bool IsActive();

    void LeftGame();

    void Activate();
}
