/*
 * Plays a match by keys to its first scoreboard and checks that the first row's sentence appears
 * under the pointer or the focus ring, and is empty elsewhere. The expected text is built from the
 * match's own summary and scores.
 */
using com.kelm.cardgames.quill;
using com.kelm.cardgames.views;
using Tresk.Engine.Input;

namespace Tresk.Game.Tests.App.Table;

public sealed class ScoreRowSentenceTests
{
    [Fact]
    public void AScoreboardRow_ReadsAsASentence_UnderThePointerOrTheFocusRing()
    {
        var rig = new TableRig(seed: 5);
        for (var step = rig.RunToUserStep(); step != UserStep.ScoreView; step = rig.RunToUserStep()) rig.AnswerByKeys(step);
        var scores = rig.View.scoreView!;
        var reader = scores.Node.GetComponent<ScoreRowReader>()!;
        var row = scores.GetRow(0)!;
        var expected = ScoreSentence.For(rig.Data.GetGameSummaries()[0], rig.Data.GetAllScores()[0]);
        Assert.Equal(expected, row.Sentence);
        Assert.Equal("", reader.Shown);

        rig.Host.MoveTo(row.Node.WorldBounds.Center).Step();
        Assert.Equal(expected, reader.Shown);
        // Moving to the close button must clear the text, which also gives the Tab loop below an
        // empty start.
        rig.Host.MoveTo(scores.btnClose!.WorldBounds.Center).Step();
        Assert.Equal("", reader.Shown);
        Assert.Equal(rig.Data.GetGameSummaries()[0].EndSentence(), scores.GameEndNote);

        // From the close button the focus ring steps onto the row.
        for (var i = 0; i < 4 && reader.Shown.Length == 0; i++) rig.Key(Key.Tab);
        Assert.Equal(expected, reader.Shown);
    }
}
