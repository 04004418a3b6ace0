/*
 * Follows the line of bids through one game: empty during bidding, constant during play, copied to
 * the scoreboard row and empty again at the next bidding. One TableRig is driven by keys, and the
 * text expected throughout is built once from the game data after trump is named.
 */
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;

namespace Tresk.Game.Tests.App.Table;

public sealed class BidsInViewTests
{
    [Fact]
    public void TheBids_ShowDuringPlayOnly_AndEachGamesBidsStayOnTheScoreboard()
    {
        var rig = new TableRig(seed: 5);
        var seenWhileBidding = false;
        // The callback accumulates with |=, so a single sighting during the bidding is remembered
        // until the assert.
        rig.RunToUsersCard(() => seenWhileBidding |= rig.State == GameState.GS_BIDDING_CALL && rig.Table.BidsLine.Text.Length > 0);
        Assert.False(seenWhileBidding, "the line showed before trump was named");

        var data = rig.Data;
        var expected = BidsLine.Of(data, isTrumpNamed: true);
        Assert.Equal(expected, rig.Table.BidsLine.Text);
        Assert.Contains(CardWords.SuitGlyph(data.trumpType), expected);
        // One entry per seat, joined by a comma and a space.
        Assert.Equal(4, expected.Split(", ").Length);

        for (var step = rig.RunToUserStep(); step != UserStep.ScoreView; step = rig.RunToUserStep())
        {
            Assert.Equal(expected, rig.Table.BidsLine.Text);
            rig.AnswerByKeys(step);
        }
        var row = rig.View.scoreView!.GetRow(0)!;
        Assert.Equal(expected, row.Note);
        Assert.Equal(data.GetGameSummaries()[0].BidsText(), row.Note);

        rig.AnswerByKeys(UserStep.ScoreView);
        rig.RunUntil(() => rig.State == GameState.GS_BIDDING_CALL, what: "the next game's bidding");
        Assert.Equal("", rig.Table.BidsLine.Text);
    }
}
