namespace Tresk.Desktop.Tests.Smoke;

/// <summary>The real window driven by the keyboard alone, from a fresh data folder (see <see cref="QuickInputSmokeTests"/>).</summary>
public sealed class KeyboardOnlySmokeTests
{
    [XvfbFact]
    public void KeyboardAlone_FromAFreshStart_ReachesTheTableAndPlaysACard()
    {
        const string body = """
            wait_log 'Consent : card shown' || exit 1
            xdotool key Return
            wait_log 'Consent : ads refused' || exit 1
            wait_log 'promo isEnabled' || exit 1
            xdotool key Return
            card() { xdotool key Right Return; played_within 1; }
            play_match card
            """;
        var (log, output) = QuickInputSmokeTests.Run(body);
        Assert.DoesNotContain("TIMEOUT", output);
        Assert.DoesNotContain("NO CARD PLAYED", output);
        // Enter on the consent card gives the safe answer, then Play, the bid, the trump and a card.
        var refused = QuickInputSmokeTests.IndexOf(log, "Consent : ads refused");
        var bid = QuickInputSmokeTests.IndexOf(log, "BidView : Open", refused);
        QuickInputSmokeTests.IndexOf(log, "seat 0 played", bid);
    }
}
