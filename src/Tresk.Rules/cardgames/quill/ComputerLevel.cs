namespace com.kelm.cardgames.quill;

/// <summary>How strongly the computer seats play. Stored by name in the settings and by number in the saved match.</summary>
public enum ComputerLevel
{
    Easy = 0,
    Standard = 1,
    Expert = 2,
}
