/*
 * Drives a whole table through TableRig and checks what its view shows, when it reports to
 * listeners and how it answers keys. Some tests play the match to a wanted state; others set
 * fields of the match data by hand and call the view directly, so that one display rule is tested
 * alone. Time is the host's and moves only when the rig or host is stepped, so a check right after
 * a call sees the first moment of an animation. Seat 0 is the user, seats 0 and 2 are the user's
 * team, and seats 1 and 3 are the opponents.
 */
using System.Numerics;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.views;
using Tresk.Engine.Input;
using Tresk.Engine.Nodes;
using Tresk.Engine.Storage;

namespace Tresk.Game.Tests.App.Table;

/// <summary>What the table view shows and reports for the match's calls.</summary>
public sealed class TableViewTests
{
    /// <summary>
    /// Counts completion reports instead of setting flags, so a test can tell a doubled report from
    /// a single one. The empty callbacks are there because the interface asks for them.
    /// </summary>
    private sealed class Counter : IGameViewListener
    {
        public int Dealt, Gained, Chips;

        public void OnViewStarted() { }

        public void OnChipsToWinnerAnimationComplete() => Chips++;

        public void OnCardDistributionAnimationComplete() => Dealt++;

        public void OnCardMovedToBoardAnimationComplete() { }

        public void OnCardMovedToGainerAnimationComplete() => Gained++;

        public void OnParticipantProfileInfoViewClicked(ISeatView view) { }
    }

    [Fact]
    public void Deal_FliesEightRoundsCardByCard_PutsTheNinthAtOnce_AndReportsOnceAfterTheSpread()
    {
        // Frames of 0.005 s are finer than the 0.0125 s between two cards, so the timing checks
        // below can be held to a frame or two.
        var rig = new TableRig(seed: 5, frameTime: 0.005);
        var counter = new Counter();
        rig.View.AddGameViewListener(counter);
        rig.RunUntil(() => rig.State == GameState.GS_CARD_DISTRIBUTING, 1, "the deal");
        // The first card's sound marks the start of the deal, and the later times are measured
        // from it.
        var start = rig.Audio.TimesOf("dealCard")[0];

        // Eight rounds of four cards, 0.0125 s apart, then the ninth card of every hand in place.
        rig.RunUntil(() => rig.Host.Now >= start + 0.41, 1);
        // By now 32 cards at 0.0125 s each, 0.4 s in all, have been sent off, so the ninth cards
        // must already be in place.
        foreach (var place in Enumerable.Range(0, 4))
        {
            var hand = rig.View.handViews[place];
            var ninth = rig.Data.GetParticipantCardInSeat(place, 8)!;
            // Raw card values count from 1 and the deck's views from 0, hence the minus one.
            var view = rig.View.deckView.GetCardView(ninth.GetRawValue() - 1)!;
            Assert.Same(hand.Node, view.Node.Parent);
            Assert.True(view.Node.ActiveSelf);
            Assert.Equal(hand.cardInHandPosition, view.Node.LocalPosition);
        }
        // The cards are placed but the hands have not spread, so a report here would come too
        // early.
        Assert.Equal(0, counter.Dealt);

        rig.RunUntil(() => counter.Dealt > 0, 3, "the end of the deal");
        var end = rig.Host.Now;
        // The report is due 1.6 s after the first sound, which is 0.2 s after the last one. The
        // margins allow about one frame early and two frames late.
        Assert.InRange(end - start, 1.6 - 0.006, 1.6 + 0.011);
        var sounds = rig.Audio.TimesOf("dealCard").Where(t => t <= end).ToArray();
        // A round is four cards, so its sound comes every 4 x 0.0125 = 0.05 s: at 0, 0.05 and so
        // on up to 0.35. The ninth and last sound follows at 1.4 s.
        var expected = Enumerable.Range(0, 8).Select(k => start + 0.05 * k).Append(start + 0.4 + 1.0).ToArray();
        Assert.Equal(expected.Length, sounds.Length);
        // A sound can't come before its due time, and may lag by one frame because it is played on
        // the first frame at or after it.
        for (var k = 0; k < expected.Length; k++) Assert.InRange(sounds[k], expected[k] - 1e-9, expected[k] + 0.0051);

        // One more second gives a second report time to show up before the count is checked.
        rig.Host.Advance(1);
        Assert.Equal(1, counter.Dealt);
        // The views must hold the same cards as the match data and in the same order, since the
        // hand's index is used to look a card up in the data.
        Assert.Equal(rig.DataHandRaws(0), rig.HandRaws());
        Assert.All(rig.Hand.cardsInHand, c => Assert.True(c.IsFrontVisible()));
        Assert.False(rig.View.deckView.Node.ActiveSelf);
    }

    [Fact]
    public void Deal_CardsForOtherSeats_ShrinkToTheirHandOnTheWay_AndFadeWhenTheHandHidesCards()
    {
        var rig = new TableRig(seed: 6, frameTime: 0.005);
        rig.RunUntil(() => rig.State == GameState.GS_CARD_DISTRIBUTING, 1, "the deal");
        var start = rig.Audio.TimesOf("dealCard")[0];
        // The views are picked out by card at the start, so the same four can be followed while
        // they fly and after they land.
        var firstRound = Enumerable.Range(0, 4)
            .Select(seat => (seat, card: rig.View.deckView.GetCardView(rig.Data.GetParticipantCardInSeat(seat, 0)!.GetRawValue() - 1)!))
            .ToArray();

        // Every first-round card is in flight and none has begun to fade yet.
        rig.RunUntil(() => rig.Host.Now >= start + 0.5, 1);
        // At 0.5 s a fade that began together with the flight would already show as an alpha below
        // 1.
        Assert.All(firstRound, x => Assert.Equal(1f, x.card.GetAlpha()));

        // All have landed, before the hands spread.
        rig.RunUntil(() => rig.Host.Now >= start + 1.15, 2);
        foreach (var (seat, card) in firstRound)
        {
            var hand = rig.View.handViews[seat];
            // The user's cards keep their own scale, while a card for another seat must arrive at
            // the scale of that seat's hand.
            var expected = seat == 0 ? card.viewScale : hand.Node.LocalScale;
            Assert.True(Vector3.Distance(expected, card.Node.LocalScale) < 1e-4f, $"seat {seat}: scale {card.Node.LocalScale}, expected {expected}");
            // The user's card stays fully visible; the others have faded out completely by the
            // time they land.
            Assert.Equal(seat == 0 ? 1f : 0f, card.GetAlpha());
        }
        // Guards the scale check above: if both scales were equal, a card that never shrank would
        // pass it as well.
        Assert.NotEqual(firstRound[0].card.viewScale, rig.View.handViews[1].Node.LocalScale);
    }

    [Fact]
    public void TurnPulse_HoldsStillBehindAPopup_SoTheTableSleeps_AndPulsesAgainAfterIt()
    {
        var rig = new TableRig(seed: 3);
        // Answers each question until the table asks for a card. H picks the trump, P chooses pass
        // where passing is allowed, and Enter confirms; where passing is not allowed, Enter alone
        // accepts what the chooser offers.
        for (var step = rig.RunToUserStep(); step != UserStep.Card; step = rig.RunToUserStep())
        {
            if (step == UserStep.Trump) rig.Key(Key.H);
            else if (step == UserStep.Bid && rig.View.bidView!.btnPass is { Interactable: true }) rig.Key(Key.P);
            rig.Key(Key.Enter);
        }
        var pulse = rig.View.userTurnNotifier!;
        var alphas = new HashSet<float>();
        // Collects the distinct alphas seen over a stretch of time, starting from an empty set.
        // One value means the pulse stood still; many mean that it moved.
        void Watch(double seconds)
        {
            alphas.Clear();
            for (var end = rig.Host.Now + seconds; rig.Host.Now < end; rig.Host.Step()) alphas.Add(pulse.Node.Alpha);
        }

        // While it fades it asks for frames at a rate of its own, well below the display's, not every frame.
        rig.RunUntil(() => pulse.direction == -1, 5, "the pulse fading out");
        // Marks the current frame as drawn, so the wait measured next comes from the pulse's own
        // timer and not from a redraw that is already due.
        rig.Host.Context.Redraw.MarkDrawn();
        // The lower bound catches a pulse that wants every frame of the display, the upper one a
        // pulse that sleeps past its own frame time.
        Assert.InRange(rig.Host.SecondsUntilWake(), 0.02, Tresk.Game.App.Table.TurnPulse.FRAME_SECONDS + 1e-9);

        rig.Key(Key.Escape);
        // The dialog gets a second to finish opening, since its own animation would ask for frames
        // too.
        rig.Host.Advance(1);
        Assert.True(rig.View.exitDialog!.IsVisible());
        rig.Host.Context.Redraw.MarkDrawn();
        Assert.True(rig.Host.SecondsUntilWake() > 5, $"the table wants a frame in {rig.Host.SecondsUntilWake()} s behind the popup");
        Watch(5);
        // Five seconds of steps gave a single alpha, so the pulse was held and not merely slowed.
        Assert.Single(alphas);

        // The same key that opened the dialog closes it, and the pulse has to take up again
        // without any new turn starting.
        rig.Key(Key.Escape);
        Watch(5);
        Assert.False(rig.View.exitDialog.IsVisible());
        Assert.True(alphas.Count > 5, "the pulse did not go on after the popup closed");
    }

    [Fact]
    public void DealerMarker_AtEverySeat_CoversNoBadgeBubbleOrTricksLabel()
    {
        var rig = new TableRig(seed: 3);
        rig.Host.Step();
        var chip = rig.View.tDelaerChip!;
        // Holds three boxes for each of the seats 1 to 3, nine in all. The marker is then tried at
        // four seats, which makes 36 pairs to compare.
        var parts = new List<(string Part, Tresk.Engine.Nodes.RectF Box)>();
        for (var v = 1; v < 4; v++)
        {
            var badge = rig.View.seatViews[v].viewParticipantInfo!;
            // Bubble and tricks label are hidden at most times, so both are shown here to cover
            // the moment when the seat is at its fullest.
            badge.tlCircle!.SetVisible(true);
            badge.tlRoundRect!.SetVisible(true);
            parts.Add(($"badge{v}", badge.Node.WorldBounds));
            parts.Add(($"bubble{v}", badge.tlCircle.Node.WorldBounds));
            parts.Add(($"tricks{v}", badge.tlRoundRect.Node.WorldBounds));
        }
        for (var v = 0; v < 4; v++)
        {
            // Moves the marker by hand to the seat's own marker place, so all seats are covered
            // without playing four deals.
            chip.Position = rig.View.seatViews[v].rtDealerChip!.Position;
            var box = chip.WorldBounds;
            // Two boxes overlap only if each starts before the other ends on both axes. The
            // comparisons are strict, so boxes that merely touch pass.
            foreach (var (part, other) in parts)
                Assert.False(box.X < other.XMax && other.X < box.XMax && box.Y < other.YMax && other.Y < box.YMax, $"the marker at seat {v} ({box.X},{box.Y},{box.XMax},{box.YMax}) covers {part} ({other.X},{other.Y},{other.XMax},{other.YMax})");
        }
    }

    [Fact]
    public void Hands_StandOnTheirSeats_AndFollowThemWhenTheWindowIsResized()
    {
        var rig = new TableRig(seed: 3);
        rig.Host.Step();
        var table = rig.View.GetTableView();
        // The named members for the user must be the very objects at index 0 of the lists, or code
        // using one route would miss changes made through the other.
        Assert.Same(rig.View.handViews[0], table.userHandView);
        Assert.Same(rig.View.playedSetViews[0], table.userPlayedSetView);
        Assert.Same(rig.View.seatViews[0], table.userSeatView);
        Assert.Same(rig.Controller, table.gameController);
        AssertHandsOnSeats();

        // Each seat moves by a different amount, seat 0 by (40, 0) and seat 3 by (160, -75), so a
        // hand that followed the wrong seat or none would be caught.
        for (var v = 0; v < 4; v++) table.seatViews[v].Node.AnchoredPosition += new Vector2(40 * (v + 1), -25 * v);
        // No frame is stepped between the resize and the check, so the hands must already be right
        // when Resize returns.
        rig.Host.Viewport.Resize(1024, 768);
        AssertHandsOnSeats();

        void AssertHandsOnSeats()
        {
            for (var v = 0; v < 4; v++)
            {
                var hand = rig.View.handViews[v].Node.Position;
                var seat = table.GetSeatView(v)!.Node.Position;
                // Only x and y are compared; a hand may lie at another depth than its seat.
                Assert.True(Vector2.Distance(new Vector2(hand.X, hand.Y), new Vector2(seat.X, seat.Y)) < 1e-3f, $"hand {v} at {hand}, seat at {seat}");
            }
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void EndOfTheDeal_ShakesTheTable_OnlyWhenVibrationIsOn(int vibration, int shakes)
    {
        var settings = new Tresk.Engine.Storage.MemorySettingsStore();
        // Set before the rig is built, so the table has the value from its first frame.
        settings.SetInt("vibration", vibration);
        var rig = new TableRig(seed: 5, settings: settings);
        rig.RunUntil(() => rig.State == GameState.GS_BIDDING_CALL, 3, "the end of the deal");
        // The state changes as the deal ends, so the shake must already have been asked for at
        // this point.
        Assert.Equal(shakes, rig.Table.Shakes);
        rig.Host.Advance(0.5);
        // Half a second later the deck's parent must be back at zero. A leftover offset would
        // displace everything placed below that node.
        Assert.Equal(System.Numerics.Vector3.Zero, rig.View.deckView.Node.Parent!.LocalPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryTrickCollection_ReportsExactlyOnce_AnimatedOrSkipped(bool skip)
    {
        var rig = new TableRig(seed: 8, autoplay: true);
        var counter = new Counter();
        rig.View.AddGameViewListener(counter);
        var collections = 0;
        // Counts the finished tricks from the controller's side, to be compared with the view's
        // reports at the end.
        rig.Controller.StateChanged += s =>
        {
            if (s == GameState.GS_TRICK_ROUND_COMPLETE) collections++;
        };
        var skips = 0;
        // The condition is evaluated before each step, which makes it a convenient place to skip
        // from.
        rig.RunUntil(() =>
        {
            // The or joins the two states inside the pattern, so skip governs both. With skip
            // false nothing is skipped and the animations run their full length.
            if (skip && rig.State is GameState.GS_WAITING_FOR_TAKING_CARD or GameState.GS_GAINER_TAKING_CARD)
            {
                rig.Controller.SkipForward();
                skips++;
            }
            return rig.State == GameState.GS_RESULT_SHOWING;
        }, 200, "the first game's end");
        // Collections that were cut short may still have timers running; two more seconds would
        // bring out a late second report.
        rig.Host.Advance(2);

        // Equal counts would also hold at zero, so the test asks for a fair number of tricks
        // first.
        Assert.True(collections >= 5, $"only {collections} tricks");
        Assert.Equal(collections, counter.Gained);
        if (skip) Assert.True(skips > 0);
        // A skipped collection must clear the board just as an animated one does, or its cards
        // would mix with the next trick.
        Assert.All(rig.View.playedSetViews, set => Assert.Equal(0, set.CardCount));
    }

    [Fact]
    public void CollectingAnEmptyBoard_ReportsAtOnce()
    {
        var rig = new TableRig(seed: 2);
        var counter = new Counter();
        rig.View.AddGameViewListener(counter);
        // No frame follows the call, so the report must come from within it. With no card to move
        // there is no end of an animation to trigger it, and the match would go on waiting.
        rig.View.MoveCardToGainer(rig.Data, true);
        Assert.Equal(1, counter.Gained);
    }

    /// <summary>
    /// A bid of -100 is shown as the word Pass, at size 40. A plain number is drawn at 70, and a
    /// forced bid takes a second line and so drops to 30.
    /// </summary>
    [Theory]
    [InlineData(1, -100, false, "Pass", 40f, true)]
    [InlineData(2, 7, false, "7", 70f, false)]
    [InlineData(3, 5, true, "5\nforced", 30f, false)]
    public void BidBubble_ShowsTheCallOnItsColour_AndPopsIn(int seat, int bid, bool malzom, string text, float size, bool isPass)
    {
        var rig = new TableRig(seed: 3);
        rig.Host.Advance(0.5);
        // Called directly with made-up bids, so each look can be tested without steering the
        // bidding to it.
        rig.View.OnParticipantTookBid(rig.Data, seat, bid, malzom);
        var bubble = rig.View.seatViews[seat].viewParticipantInfo!.tlCircle!;
        Assert.True(bubble.IsVisible());
        Assert.Equal(text, bubble.LabelText);
        Assert.Equal(size, bubble.txtLabel!.FontSize);
        Assert.Equal(Tresk.Engine.Nodes.Rgba.White, bubble.txtLabel.Color);
        Assert.Equal(isPass ? rig.View.callPassBackgroundColor : rig.View.callBidBackgroundColor, bubble.background!.Color);
        // The text starts at zero scale in the same call that shows the bubble, so it never
        // flashes at full size before popping in.
        Assert.Equal(0f, bubble.txtLabel.LocalScale.X);
        rig.Host.Advance(rig.View.timeShowBidText);
        Assert.Equal(1f, bubble.txtLabel.LocalScale.X, 3);
    }

    [Fact]
    public void UsersOwnBid_ClosesTheChooser_AndShowsAtTheUsersSeatLikeTheOthers()
    {
        var rig = new TableRig(seed: 3);
        rig.Host.Advance(0.5);
        var bidView = rig.View.bidView!;
        // Opens the chooser by hand, because the test then reports the user's bid without going
        // through its buttons.
        bidView.ShowWithCurrentBid(0);
        rig.Host.Advance(1);
        rig.View.OnParticipantTookBid(rig.Data, 0, 6, false);
        var bubble = rig.View.seatViews[0].viewParticipantInfo!.tlCircle!;
        Assert.True(bubble.Node.ActiveInHierarchy, "the user's bid bubble is not on screen");
        Assert.Equal("6", bubble.LabelText);
        rig.Host.Advance(1);
        Assert.False(bidView.IsVisible());
        Assert.Equal(1f, bubble.txtLabel!.LocalScale.X, 3);
        // Clear of the user's cards.
        var box = bubble.Node.WorldBounds;
        // The test point is each card's own origin, so the bubble may come near a card's edge but
        // not lie over its middle.
        Assert.All(rig.Hand.cardsInHand, c => Assert.False(box.Contains(c.Node.LocalToWorld(Vector2.Zero))));

        // A bid that ends the bidding stays at its seat while the trump is chosen; the others' calls go.
        rig.View.OnParticipantTookBid(rig.Data, 1, GameViewController.BID_PASS, false);
        // The view reads the bid winner and the bid from the match data, so they have to be set
        // before it is told that the bidding is over.
        rig.Data.bidWinner = 0;
        rig.Data.winningBid = 6;
        rig.View.OnBiddingCompleted(rig.Data);
        Assert.True(bubble.Node.ActiveInHierarchy, "the winning bid vanished as the bidding ended");
        Assert.Equal("6", bubble.LabelText);
        // Seat 1 passed, so its bubble goes while the winner's stays: the end of bidding clears
        // the bubbles by seat, not all together.
        Assert.False(rig.View.seatViews[1].viewParticipantInfo!.tlCircle!.IsVisible());
        // Bubble and badge share a place at the seat, so naming the trump must take one away as it
        // shows the other.
        rig.View.OnTrumpSelected(CardUtil.SPADE, 0);
        Assert.False(bubble.Node.ActiveInHierarchy, "the bid still covers the trump badge");
        Assert.True(rig.View.seatViews[0].viewParticipantInfo!.IsSelectedTrumpShowing);
    }

    /// <summary>
    /// Each seat and each trump comes up once, so a mix-up of two seats or two suits fails at least
    /// one row.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 3)]
    public void NamedTrump_ShowsInItsColours_BesideTheScoreboard_AndAsABadgeOnTheBidWinner(int bidWinner, int trump)
    {
        var rig = new TableRig(seed: 3);
        rig.Host.Advance(0.5);
        var tile = rig.View.smallScoreboardTrumpImage!;
        // Before a trump is named the tile must be hidden, or the check after the call would prove
        // nothing.
        Assert.False(tile.ActiveInHierarchy);

        rig.View.OnTrumpSelected(trump, bidWinner);
        Assert.True(tile.ActiveInHierarchy);
        // Compares the sprite objects themselves, so the tile and the badge must both use the one
        // the view hands out for this trump.
        Assert.Same(rig.View.TrumpSprite(trump), tile.Sprite);
        Assert.True(tile.Size.Y >= 80, "the trump beside the scoreboard is too small to read at a glance");
        var badge = rig.View.seatViews[bidWinner].viewParticipantInfo!.selectedTrump!;
        Assert.True(badge.ActiveInHierarchy, $"no trump badge at seat {bidWinner}");
        Assert.Same(rig.View.TrumpSprite(trump), badge.Sprite);
        // A badge at a second seat would leave it unclear who named the trump.
        for (var other = 0; other < 4; other++)
            if (other != bidWinner) Assert.False(rig.View.seatViews[other].viewParticipantInfo!.selectedTrump!.ActiveInHierarchy);

        // Tile and badge must go together, since one left behind would show an old trump in the
        // next game.
        rig.View.HideTrumpImages();
        Assert.False(tile.ActiveInHierarchy);
        Assert.False(badge.ActiveInHierarchy);
    }

    [Theory]
    // trump, ink with two colours, ink with four colours
    [InlineData(CardUtil.HEART, "red", "red")]
    [InlineData(CardUtil.DIAMOND, "red", "blue")]
    [InlineData(CardUtil.CLUB, "black", "green")]
    [InlineData(CardUtil.SPADE, "black", "black")]
    public void TrumpTileBadgeAndChooser_AreInkedLikeTheCards_AndFollowTheFourColourSwitch(int trump, string twoColour, string fourColour)
    {
        // The rows name their inks by word, because attribute arguments must be constants and a
        // colour value is not one.
        var inks = new Dictionary<string, Rgba> { ["red"] = SuitInk.Red, ["black"] = SuitInk.Black, ["blue"] = SuitInk.Blue, ["green"] = SuitInk.Green };
        var rig = new TableRig(seed: 3);
        rig.Host.Advance(0.5);
        rig.View.OnTrumpSelected(trump, 1);
        var tile = rig.View.smallScoreboardTrumpImage!;
        var badge = rig.View.seatViews[1].viewParticipantInfo!.selectedTrump!;
        Assert.Equal(inks[twoColour], tile.Sprite!.Tint);
        Assert.Equal(inks[twoColour], badge.Sprite!.Tint);

        // The switch is thrown with the trump already on show, so the tile and badge must change
        // their tint without being told the trump again.
        rig.Settings.SetInt(Tresk.Game.App.Settings.SettingsRows.KEY_FOUR_COLOUR_CARDS, 1);
        rig.Host.Advance(0.1);
        Assert.Equal(inks[fourColour], tile.Sprite!.Tint);
        Assert.Equal(inks[fourColour], badge.Sprite!.Tint);
        // The chooser is opened only after the switch, and must take up the four-colour inks as it
        // opens.
        var chooser = rig.View.trumpSelectView!;
        chooser.Open();
        Assert.Equal(inks[fourColour], chooser.suitImages[trump].Sprite!.Tint);
    }

    /// <summary>
    /// With nine tricks in a game the other team needs 10 minus the bid to defeat it: 4 against a
    /// bid of 6, 2 against 8, 1 against 9. The user's team holds seats 0 and 2. The opponents' text
    /// has a leading space when the user's team won the bidding, and the rows expect it exactly.
    /// </summary>
    [Theory]
    // bid winner, bid, user team's tricks text, opponents' tricks text after bidding
    [InlineData(0, 6, "0 / 6", " 0 / 4")]
    [InlineData(2, 8, "0 / 8", " 0 / 2")]
    [InlineData(1, 6, "0 / 4", "0 / 6")]
    [InlineData(3, 9, "0 / 1", "0 / 9")]
    public void SmallScoreboard_AfterBidding_ShowsEachTeamsTarget(int winner, int bid, string yours, string theirs)
    {
        var rig = new TableRig(seed: 4);
        var data = rig.Data;
        // The bidding is skipped by writing its result into the data, which is all the scoreboard
        // method is given.
        data.bidWinner = winner;
        data.winningBid = bid;
        rig.View.UpdateSmallScoreboardForNewRoundAfterBidding(data);
        Assert.Equal(yours, rig.View.yourCurrentTricksGainSmallScoreText!.Text);
        Assert.Equal(theirs, rig.View.opponentCurrentTricksGainSmallScoreText!.Text);
        // Bidding sets targets for tricks only, so the match total still stands at 0 of the full
        // length.
        Assert.Equal("0/" + data.GetScoreLength(), rig.View.yourTotalScoreSmallSoreText!.Text);
    }

    /// <summary>
    /// In the first row seat 0 bids 6 and seat 1 takes the trick, so the opponents go from 0 to 1
    /// of their 4 and the user's side stays at 0 of 6. In the second row the untouched opponents'
    /// text keeps its leading space, which shows that it was not written again.
    /// </summary>
    [Theory]
    // bid winner, bid, trick winner, its team's text after the trick (the other team's stays)
    [InlineData(0, 6, 1, "1 / 4", "0 / 6")]
    [InlineData(0, 6, 2, "1 / 6", " 0 / 4")]
    [InlineData(3, 7, 3, "1 / 7", "0 / 3")]
    public void SmallScoreboard_AfterATrick_ChangesOnlyTheWinnersTeam(int winner, int bid, int trickWinner, string winnerText, string otherText)
    {
        var rig = new TableRig(seed: 4);
        var data = rig.Data;
        data.bidWinner = winner;
        data.winningBid = bid;
        rig.View.UpdateSmallScoreboardForNewRoundAfterBidding(data);
        // The trick is first added to the seat's count and the seat then named as the latest
        // winner; the view needs both when it is told that the trick is complete.
        data.AddLeadGain(trickWinner);
        data.currentLeadGainer = trickWinner;
        rig.View.OnTrickRoundComplete(data);
        // Even seats are the user's team, so seat 2 counts for the user although another player
        // sits there.
        var userTeamWon = trickWinner % 2 == 0;
        var yours = rig.View.yourCurrentTricksGainSmallScoreText!.Text;
        var theirs = rig.View.opponentCurrentTricksGainSmallScoreText!.Text;
        Assert.Equal(winnerText, userTeamWon ? yours : theirs);
        Assert.Equal(otherText, userTeamWon ? theirs : yours);
    }

    [Fact]
    public void TricksLabels_ShowEachSeatsTricks_AndTheBidWinnersBid()
    {
        var rig = new TableRig(seed: 4);
        var data = rig.Data;
        data.bidWinner = 1;
        data.winningBid = 7;
        data.call2 = 7;
        rig.View.OnBiddingCompleted(data);
        // Reads the label afresh on each call, so the same helper serves before and after the
        // trick.
        string Label(int seat) => rig.View.seatViews[seat].viewParticipantInfo!.tlRoundRect!.LabelText;
        // Only the seat that won the bidding shows its bid behind the count; the others show the
        // bare number of tricks.
        Assert.Equal("0/7", Label(1));
        Assert.Equal("0", Label(2));
        Assert.True(rig.View.seatViews[2].viewParticipantInfo!.tlRoundRect!.IsVisible());

        data.AddLeadGain(1);
        data.currentLeadGainer = 1;
        rig.View.OnTrickRoundComplete(data);
        Assert.Equal("1/7", Label(1));
        // Seat 3 is the partner of seat 1 and still shows 0, so these labels count by seat and not
        // by team as the scoreboard does.
        Assert.Equal("0", Label(3));

        rig.View.OnRoundComplete(data);
        // The labels go at the end of the game, so old counts don't stand beside the next deal.
        Assert.False(rig.View.seatViews[1].viewParticipantInfo!.tlRoundRect!.IsVisible());
    }

    [Fact]
    public void SmallScoreboard_BeforeBidding_ShowsTotalsAndDashes()
    {
        var rig = new TableRig(seed: 4);
        // Two different totals, so that swapped teams would show.
        rig.Data.finalScore = new Score(12, 7);
        rig.View.UpdateScoreboardForNewRoundBeforeBidding(rig.Data);
        var length = rig.Data.GetScoreLength();
        Assert.Equal($"12/{length}", rig.View.yourTotalScoreSmallSoreText!.Text);
        Assert.Equal($"7/{length}", rig.View.opponentTotalScoreSmallScoreText!.Text);
        // Without a bid there is no target to count towards, so both tricks columns show a dash
        // and not a zero.
        Assert.Equal("-", rig.View.yourCurrentTricksGainSmallScoreText!.Text);
        Assert.Equal("-", rig.View.opponentCurrentTricksGainSmallScoreText!.Text);
    }

    [Theory]
    [InlineData(26)]
    [InlineData(101)]
    public void SmallScoreboard_ShowsTheNewMatchsTargetAndNoTricks_FromTheFirstFrameOfTheDeal_AlsoAfterCtrlN(int length)
    {
        var settings = new MemorySettingsStore();
        // Written to the store before the table is built, since the target must be right on the
        // very first deal.
        settings.SetInt(GameSettings.KEY_SCORE_LENGTH, length);
        var rig = new TableRig(seed: 4, settings: settings);
        var view = rig.View;
        // Reads the four texts in a fixed order: both totals, then both tricks columns, the user's
        // team first in each pair.
        string[] Board() => [view.yourTotalScoreSmallSoreText!.Text, view.opponentTotalScoreSmallScoreText!.Text,
            view.yourCurrentTricksGainSmallScoreText!.Text, view.opponentCurrentTricksGainSmallScoreText!.Text];
        string[] fresh = [$"0/{length}", $"0/{length}", "-", "-"];

        rig.RunUntil(() => rig.State == GameState.GS_CARD_DISTRIBUTING, 2, "the first deal");
        Assert.Equal(fresh, Board());

        // Into the play, where the tricks column counts towards the bid.
        var steps = 0;
        // Accepts what is offered at each step until a card is asked for, with H to pick a suit
        // when the trump is due.
        for (var step = rig.RunToUserStep(); step != UserStep.Card; step = rig.RunToUserStep())
        {
            // Stops the loop if an answer has no effect and the same question keeps coming back.
            Assert.True(++steps < 10, $"the table still waits for {step}");
            if (step == UserStep.Trump) rig.Key(Key.H);
            rig.Key(Key.Enter);
            rig.Host.Advance(0.5);
        }
        // Makes sure the board has really changed from its fresh state, so the last check can only
        // pass if the new match resets it.
        Assert.Contains(" / ", Board()[2]);

        rig.CtrlKey(Key.N);
        // Ctrl+N only asks; the match is replaced once the dialog's positive button is clicked.
        view.newGameDilog!.btnPositive!.Click();
        rig.RunUntil(() => rig.State == GameState.GS_CARD_DISTRIBUTING, 2, "the new match's deal");
        Assert.Equal(fresh, Board());
    }

    [Fact]
    public void ScoreViewAndSmallScoreboard_AreOpaque_SoNothingBehindShowsThroughTheirText()
    {
        var rig = new TableRig(seed: 3);
        rig.Host.Advance(0.5);
        rig.View.ShowSmallScoreboard(true);
        rig.View.ShowScoreView(true);
        rig.Host.Advance(2);
        // A node's alpha is multiplied by that of each parent, so a panel of full colour under
        // parents at 0.5 and 0.8 would come out at 0.4. Any factor below 1 lets the table show
        // through.
        static float Opacity(Tresk.Engine.Nodes.Node node)
        {
            var alpha = ((Tresk.Engine.Nodes.PanelNode)node).Color.A;
            for (var n = node; n is not null; n = n.Parent) alpha *= n.Alpha;
            return alpha;
        }
        Assert.Equal(1f, Opacity(rig.View.scoreView!.Node), 3);
        Assert.Equal(1f, Opacity(rig.View.goSmallScoreboard!), 3);
    }

    [Fact]
    public void BackKey_ClosesTheTopmostPopup_ElseAsksToLeave()
    {
        var rig = new TableRig(seed: 6);
        rig.Host.Advance(0.5);
        var view = rig.View;
        // With no popup open, Back has nothing to close and asks whether to leave.
        rig.Host.Back();
        Assert.True(view.IsExitDialogShowing);
        // The half second before and after Back lets the dialog finish opening and closing, so the
        // flags are read at rest.
        rig.Host.Advance(0.5).Back().Advance(0.5);
        Assert.False(view.IsExitDialogShowing);

        view.ShowSettingsView();
        rig.Host.Advance(0.5).Back().Advance(0.5);
        Assert.False(view.IsSettingsShowing);
        // One press must do one thing: closing the settings may not also bring up the question
        // about leaving.
        Assert.False(view.IsExitDialogShowing);

        rig.CtrlKey(Key.N);
        Assert.True(view.IsNewGameDialogShowing);
        rig.Host.Advance(0.5).Back().Advance(0.5);
        Assert.False(view.IsNewGameDialogShowing);
        // The glass panel lies over the table while a popup is open; left active it would go on
        // covering the table after the last one closed.
        Assert.False(view.goTopGlassPanel!.ActiveSelf);
    }

    [Fact]
    public void BackKey_OnTheScoreboard_ActsAsItsCloseButton()
    {
        var rig = new TableRig(seed: 8, autoplay: true);
        rig.RunUntil(() => rig.State == GameState.GS_RESULT_SHOWING, 200, "the first game's end");
        // Waits until the close button is active, enabled and almost at full size, so Back comes
        // when a click on the button would count as well.
        rig.RunUntil(() => rig.View.scoreView!.btnClose is { ActiveSelf: true, Interactable: true } b && b.LocalScale.X > 0.99f, 5);
        rig.Host.Back();
        rig.Host.Advance(2);
        Assert.False(rig.View.IsScoreViewShowing);
        Assert.False(rig.View.IsExitDialogShowing);
        // Closing the scoreboard has to move the match on, which merely hiding the view would not
        // do.
        Assert.NotEqual(GameState.GS_RESULT_SHOWING, rig.State);
    }
}
