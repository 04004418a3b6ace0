using com.kelm.cardgames.quill;

namespace Tresk.Rules.Tests.Scoring;

internal static class TrickFixtures
{
    /// <summary>Credits <paramref name="tricks"/> to the team, alternating between its two seats.</summary>
    public static void AddTricks(this AbstractGameData data, int team, int tricks)
    {
        for (var i = 0; i < tricks; i++) data.AddLeadGain(team + 2 * (i % 2));
    }
}
