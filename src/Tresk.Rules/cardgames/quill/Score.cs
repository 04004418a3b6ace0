namespace com.kelm.cardgames.quill;

/// <summary>Points of the two teams: team 0 is seats 0 and 2, team 1 seats 1 and 3.</summary>
public record struct Score
{
    public int team0;
    public int team1;

    public Score(int team0, int team1)
    {
        this.team0 = team0;
        this.team1 = team1;
    }

    /// <summary>The entry of the seat's team: team 0 for even seats, team 1 for the others.</summary>
    public readonly int GetScore(int seat) => seat is 0 or 2 or 4 ? team0 : team1;
}
