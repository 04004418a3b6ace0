/*
 * Covers the user's claim to the remaining tricks: when it is offered, how it ends the game, and
 * what happens when the user leaves or starts a new match while it shows. RigAtClaim plays a
 * seeded match by keys up to the first user's turn where the claim button shows, and the tests
 * continue from that rig. The fixed seeds make that point repeatable.
 */
using com.kelm.cardgames.core;
using Tresk.Engine.Input;
using Tresk.Engine.Storage;
using Tresk.Rules.Records;
using Tresk.Game.App.Table;

namespace Tresk.Game.Tests.App.Table;

public sealed class ClaimTests
{
    /// <summary>Plays by keys (the first playable card) until the claim button shows; notes that it showed only when the claim holds.</summary>
    private static TableRig RigAtClaim(int seed, MemoryFileStore? records = null)
    {
        var rig = new TableRig(seed, records: records);
        // The step limit ends the search with a failure if no claim ever comes up.
        for (var steps = 0; steps < 600; steps++)
        {
            var step = rig.RunToUserStep();
            Assert.NotEqual(UserStep.MatchOver, step);
            var shown = rig.Table.Claim!.Button!.ActiveInHierarchy;
            if (step == UserStep.Card)
            {
                // Button and rule are compared at each card turn on the way, so a button that is
                // missing when a claim holds fails as well as one shown too early.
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
        var records = new MemoryFileStore();
        var rig = RigAtClaim(seed, records);
        var data = rig.Data;
        // Both figures are read before the claim, because the claim changes the trick counts they
        // are compared with.
        var theirs = data.GetTricksGainByTeam(1);
        var need = data.GetTargetLeadCount(0);
        var games = data.GetGameSummaries().Count;

        if (byKey) rig.Key(Key.C);
        else rig.Host.Click(rig.Table.Claim!.Button!);
        rig.Host.Step();
        Assert.False(rig.Controller.IsUserTurn(), "the claim ends the user's turn");
        Assert.All(rig.View.handViews.SelectMany(h => h.cardsInHand),
            c => Assert.True(c.IsFrontVisible() && c.GetAlpha() > 0.99f && c.Node.ActiveInHierarchy, "every hand lies face up"));
        // The hands must still hold cards here; otherwise the face-up check above would pass on
        // empty lists.
        Assert.True(rig.Hand.cardsInHand.Count > 0, "the cards stay on show for a moment");

        rig.RunUntil(() => rig.State == GameState.GS_RESULT_SHOWING, maxSeconds: 10, what: "the claimed game's scoreboard");
        Assert.Equal(theirs, data.GetTricksGainByTeam(1));
        Assert.Equal(need, data.GetTricksGainByTeam(0));
        Assert.Equal(games + 1, data.GetGameSummaries().Count);
        // The users' team takes the rest, so the bid is made exactly when that team was the
        // bidder; a bid by the other team fails.
        Assert.True(data.GetGameSummaries()[^1].isMade == (data.GetBiddingTeam() == 0));
        // The claimed tricks are recorded card by card: the record replays through the rules.
        var (record, problem) = MatchRecordReader.Read(records.ReadText(Assert.Single(records.Names))!);
        // Read gives back either a record or a problem text, so the problem serves as the failure
        // message.
        Assert.True(record is not null, problem);
        Assert.Null(RecordReplay.Run(record!).Problem);

        // The next deal keeps the other seats' cards hidden again.
        Assert.Equal(UserStep.ScoreView, rig.RunToUserStep());
        rig.AnswerByKeys(UserStep.ScoreView);
        rig.RunUntil(() => rig.State == GameState.GS_BIDDING_CALL, what: "the next game's bidding");
        // Seat 0 is the user's and is skipped. A card of another seat counts as hidden when its
        // node is inactive or its alpha is zero.
        Assert.All(rig.View.handViews.Skip(1).SelectMany(h => h.cardsInHand), c => Assert.False(c.Node.ActiveInHierarchy && c.GetAlpha() > 0));
    }

    [Fact]
    public void LeavingWhileTheClaimShows_ResumesAtTheUsersTurn_WithTheClaimOfferedAgain()
    {
        var rig = RigAtClaim(seed: 6);
        var hand = rig.DataHandRaws(0);
        // The index is taken before the claim, while the turn still marks which cards are
        // playable.
        var playable = rig.Hand.cardsInHand.FindIndex(c => c.IsPlayable());
        rig.Key(Key.C);
        rig.Host.Step();
        // A click on a playable card while the hands lie open plays nothing.
        rig.PlayByPointer(playable, CardControlOption.singleClick);
        Assert.Equal(hand, rig.DataHandRaws(0));

        // Losing focus and then loading another scene imitates leaving the table with the claim
        // still on show.
        rig.Controller.OnApplicationFocus(false);
        rig.Host.Scenes.Load(new Tresk.Engine.Scenes.Scene("elsewhere"));
        // The new rig shares the files and settings but has seed 99, so equal hands show that the
        // match was restored and not dealt afresh.
        var back = new TableRig(seed: 99, files: rig.Files, settings: rig.Settings);
        Assert.Equal(UserStep.Card, back.RunToUserStep());
        Assert.Equal(hand, back.DataHandRaws(0));
        Assert.True(back.Table.Claim!.Button!.ActiveInHierarchy, "the claim is offered again");
    }

    [Fact]
    public void ANewMatchWhileTheClaimShows_DropsTheClaim_AndHidesTheOtherHandsAgain()
    {
        var rig = RigAtClaim(seed: 6);
        rig.Key(Key.C);
        rig.CtrlKey(Key.N);
        rig.View.newGameDilog!.btnPositive!.Click();
        // Checked without stepping the host: confirming the new match must drop the claim at once,
        // so that no pending claim step reaches the new deal.
        Assert.False(rig.Controller.IsClaiming);
        Assert.Equal(UserStep.Bid, rig.RunToUserStep());
        Assert.All(rig.View.handViews.Skip(1).SelectMany(h => h.cardsInHand), c => Assert.False(c.Node.ActiveInHierarchy && c.GetAlpha() > 0));
        // Playing on to a card turn shows that the dropped claim does not leave the new match
        // stuck.
        rig.RunToUsersCard();
        Assert.True(rig.Controller.IsUserTurn(), "the new match plays on");
    }

    [Fact]
    public void TheClaimButton_SitsAboveTheHint_InsideTheDesignArea()
    {
        var rig = RigAtClaim(seed: 6);
        var claim = rig.Table.Claim!.Button!.WorldBounds;
        var hint = rig.Table.Hint!.Button!.WorldBounds;
        // Y is the lower edge of a box and YMax the upper, so the claim's bottom must be at or
        // over the hint's top.
        Assert.True(claim.Y >= hint.YMax && claim.XMax <= 960, $"claim {claim} hint {hint}");
    }
}
