using com.kelm.cardgames.core;
using Tresk.Engine.Input;
using Tresk.Game.App.Table;

namespace Tresk.Game.Tests.App.Table;

public sealed class ClaimTests
{
    /// <summary>Plays by keys (the first playable card) until the claim button shows; notes that it showed only when the claim holds.</summary>
    private static TableRig RigAtClaim(int seed)
    {
        var rig = new TableRig(seed);
        for (var steps = 0; steps < 600; steps++)
        {
            var step = rig.RunToUserStep();
            Assert.NotEqual(UserStep.MatchOver, step);
            var shown = rig.Table.Claim!.Button!.ActiveInHierarchy;
            if (step == UserStep.Card)
            {
                Assert.Equal(rig.Controller.CanUserClaim(), shown);
                if (shown) return rig;
                // Without a claim, C changes nothing: the turn still waits for a card.
                if (steps % 5 == 0)
                {
                    rig.Key(Key.C);
                    Assert.True(rig.Controller.IsUserTurn());
                }
            }
            else
            {
                Assert.False(shown, $"the claim button shows at {step}");
            }
            rig.AnswerByKeys(step);
            rig.Host.Advance(0.2);
        }
        Assert.Fail("no claim came up");
        return rig;
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(6, true)]
    public void AClaim_ShowsTheCards_ThenEndsTheGameWithEveryTrickLeftToTheUsersTeam(int seed, bool byKey)
    {
        var rig = RigAtClaim(seed);
        var data = rig.Data;
        var theirs = data.GetTricksGainByTeam(1);
        var need = data.GetTargetLeadCount(0);
        var records = data.GetGameSummaries().Count;

        if (byKey) rig.Key(Key.C);
        else rig.Host.Click(rig.Table.Claim!.Button!);
        rig.Host.Step();
        Assert.False(rig.Controller.IsUserTurn(), "the claim ends the user's turn");
        Assert.All(rig.View.handViews.SelectMany(h => h.cardsInHand), c => Assert.True(c.IsFrontVisible(), "every hand lies face up"));
        Assert.True(rig.Hand.cardsInHand.Count > 0, "the cards stay on show for a moment");

        rig.RunUntil(() => rig.State == GameState.GS_RESULT_SHOWING, maxSeconds: 10, what: "the claimed game's scoreboard");
        Assert.Equal(theirs, data.GetTricksGainByTeam(1));
        Assert.Equal(need, data.GetTricksGainByTeam(0));
        Assert.Equal(records + 1, data.GetGameSummaries().Count);
        Assert.True(data.GetGameSummaries()[^1].isMade == (data.GetBiddingTeam() == 0));
    }
}
