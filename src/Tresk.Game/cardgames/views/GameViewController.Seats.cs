using com.kelm.cardgames.quill.views;
using System.Numerics;
using com.kelm.cardgames.core;
using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;
using Tresk.Engine.Tweens;

namespace com.kelm.cardgames.views;

// Matches and games starting, the seats' badges, bid bubbles, the trump badge and the dealer marker.
public sealed partial class GameViewController
{
    public const int BID_PASS = -100;
    public const string PASS_TEXT = "Pass";
    /// <summary>A forced bid in a seat's bubble: the five it is, and the word for why, on a second line.</summary>
    public const string MALZOM_TEXT = "5\nforced";

    public void OnUserJoinTable(IGameData gameData)
    {
        Remember(gameData);
        for (var seat = 0; seat < gameData.GetSeatCount(); seat++)
        {
            if (HandAt(seat) is { } hand) hand.SetSeatNumber(seat);
            if (SeatAt(seat) is { } seatView) seatView.SetSeatNumber(seat);
            JoinParticipant(gameData, seat);
        }
    }

    private void JoinParticipant(IGameData gameData, int seat)
    {
        if (BadgeAt(seat) is not { } badge) return;
        badge.SetActive(false);
        badge.SetDisplayName(gameData.GetParticipantDisplayName(seat));
        badge.tlRoundRect?.SetVisible(false);
    }

    public void OnStartNewMatch(IGameData gameData)
    {
        Remember(gameData);
        RefreshLastTrick(gameData);
        ResetAllViews();
        // The new match's target and no tricks from the first frame of its deal, whatever the last match left.
        UpdateScoreboardForNewRoundBeforeBidding(gameData);
        scoreButton?.SetActive(true);
        for (var view = 0; view < seatViews.Count; view++)
        {
            var seatView = seatViews[view];
            if (seatView.winEffectParticle is { } effect)
            {
                effect.Stop();
                effect.Clear();
            }
            if (seatView.viewParticipantInfo is not { } badge) continue;
            badge.SetActive(view != 0);
            badge.tlRoundRect?.SetVisible(false);
        }
    }

    public void OnResumeMatch(IGameData gameData)
    {
        Remember(gameData);
        RefreshLastTrick(gameData);
        // The totals of the saved match, until the rebuild shows more.
        UpdateScoreboardForNewRoundBeforeBidding(gameData);
        scoreButton?.SetActive(true);
        for (var view = 0; view < seatViews.Count; view++)
            seatViews[view].viewParticipantInfo?.SetActive(view != 0);
    }

    /// <summary>The table as a match begins: nothing dealt, no popup, an empty scoreboard.</summary>
    public void ResetAllViews()
    {
        StopDealingSequence();
        deckView.ResetDeckView();
        deckView.HideAllCards();
        foreach (var seat in seatViews) seat.viewParticipantInfo?.tlCircle?.SetVisible(false);
        bidView?.CloseImmediate();
        if (scoreView is not null)
        {
            scoreView.ResetBeforeNewRound();
            scoreView.Node.SetActive(false);
            scoreView.SetGameOverLabelVisible(false);
            scoreView.SetHomeButtonVisible(false);
            scoreView.SetCloseButtonVisible(false);
            scoreView.SetPlayAgainButtonVisible(false);
            scoreView.SetTitle("Scoreboard");
        }
        StopTurnNotifier();
        IsUserTurnShown = false;
        goTopGlassPanel?.SetActive(false);
        trumpSelectView?.CloseImmediate();
    }

    public void OnStartNewGame(IGameData gameData)
    {
        Remember(gameData);
        RefreshLastTrick(gameData);
        // The line on how the last game ended belongs to that game's scoreboard only.
        scoreView?.SetGameEndNote("");
        ShowAndResetDeck();
        for (var seat = 0; seat < gameData.GetSeatCount(); seat++)
        {
            HandAt(seat)?.Clear();
            PlayedSetAt(seat)?.Clear();
            BadgeAt(seat)?.tlCircle?.SetVisible(false);
        }
        if (tDelaerChip is not null && SeatAt(gameData.GetDealerSeat())?.rtDealerChip is { } anchor)
        {
            tDelaerChip.KillTweens();
            tDelaerChip.SetActive(true);
            tDelaerChip.Position = anchor.Position;
        }
    }

    public void OnContinueGame(IGameData gameData)
    {
        Remember(gameData);
        RefreshLastTrick(gameData);
        // The line on how the last game ended belongs to that game's scoreboard only.
        scoreView?.SetGameEndNote("");
        ShowAndResetDeck();
        foreach (var hand in handViews) hand.Clear();
        foreach (var set in playedSetViews) set.Clear();
        UpdateScoreboardForNewRoundBeforeBidding(gameData);
    }

    private void ShowAndResetDeck()
    {
        deckView.Node.SetActive(true);
        deckView.ResetDeckView();
    }

    public void OnBiddingStarted(IGameData gameData) { }

    /// <summary>A seat's call in its bubble; the user's own call closes the chooser instead of popping in.</summary>
    public void OnParticipantTookBid(IGameData gameData, int seat, int bid, bool isMalzom)
    {
        Remember(gameData);
        if (BadgeAt(seat)?.tlCircle is not { } bubble) return;
        bubble.SetVisible(true);
        if (bid == BID_PASS)
        {
            bubble.SetTextSize(callPassTextSize);
            bubble.SetBackGroundColor(callPassBackgroundColor);
            bubble.SetTextColor(Rgba.White);
            bubble.LabelText = PASS_TEXT;
        }
        else
        {
            bubble.SetTextSize(isMalzom ? callForcedTextSize : callBidTextSize);
            bubble.SetBackGroundColor(callBidBackgroundColor);
            bubble.SetTextColor(Rgba.White);
            bubble.LabelText = isMalzom ? MALZOM_TEXT : bid.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        // The user's own call closes the chooser and shows at the user's seat like everyone else's.
        if (seat == gameData.GetUserSeat()) bidView?.Close();
        if (bubble.txtLabel is { } text)
        {
            text.KillTweens();
            text.LocalScale = new Vector3(0, 0, 1);
            text.ScaleTo(Vector3.One, timeShowBidText, Ease.OutBack);
        }
    }

    public void OnBiddingCompleted(IGameData gameData)
    {
        Remember(gameData);
        for (var seat = 0; seat < gameData.GetSeatCount(); seat++)
        {
            if (BadgeAt(seat) is not { } badge) continue;
            // The winning call stays at its seat until the trump is named, so a bid that ends the
            // bidding (often the user's own) is seen at all.
            if (badge.tlCircle is { } bubble && seat != gameData.GetBidWinner())
            {
                bubble.LabelText = "";
                bubble.SetVisible(false);
            }
            RefreshTricksLabel(gameData, seat);
            // The labels stay up through the game so each seat's tricks can be read at its badge.
            badge.tlRoundRect?.SetVisible(true);
        }
    }

    /// <summary>The seat's tricks this game; the bid winner's also shows its bid, as "tricks/bid".</summary>
    public void RefreshTricksLabel(IGameData gameData, int seat)
    {
        if (BadgeAt(seat) is not { } badge) return;
        var tricks = gameData.GetCurrentLeadWinCount(seat).ToString(System.Globalization.CultureInfo.InvariantCulture);
        badge.SetRectText(seat == gameData.GetBidWinner() ? tricks + "/" + gameData.GetCurrentBid(seat) : tricks);
    }

    public void OnTrumpSelected(int trumpType, int bidWinner) => ShowTrumpImage(trumpType, bidWinner);

    public void ShowTrumpImage(int trumpType, int bidWinner)
    {
        if (BadgeAt(bidWinner) is not { } badge) return;
        _shownTrump = (trumpType, bidWinner, FourColourCards);
        badge.tlCircle?.SetVisible(false);
        badge.ShowSelectedTrump(true);
        badge.SetSelectedTrumpImage(TrumpSprite(trumpType));
        if (smallScoreboardTrumpText is not null)
            smallScoreboardTrumpText.Text = "Trump named by " + BidderName(bidWinner);
        if (smallScoreboardTrumpImage is not null)
        {
            smallScoreboardTrumpImage.Sprite = TrumpSprite(trumpType);
            smallScoreboardTrumpImage.Parent?.SetActive(true);
        }
    }

    private string BidderName(int seat) => MapSeat(seat) switch
    {
        0 => "you",
        1 => "Right",
        2 => "Top",
        _ => "Left",
    };

    /// <summary>The trump's symbol, inked like the cards (four colours when that switch is on).</summary>
    public ViewSprite TrumpSprite(int trumpType) => SuitSprites.Of(trumpType, FourColourCards);

    private bool FourColourCards => settings?.GetInt(Tresk.Game.App.Settings.SettingsRows.KEY_FOUR_COLOUR_CARDS, 0) == 1;

    // The trump on show and the ink it was drawn in; a flip of the four-colour switch redraws it.
    private (int Trump, int BidWinner, bool FourColour)? _shownTrump;

    private void RefreshTrumpInk()
    {
        if (_shownTrump is { } shown && shown.FourColour != FourColourCards) ShowTrumpImage(shown.Trump, shown.BidWinner);
    }

    public void HideTrumpImages()
    {
        _shownTrump = null;
        foreach (var seat in seatViews) seat.viewParticipantInfo?.ShowSelectedTrump(false);
        if (smallScoreboardTrumpText is not null) smallScoreboardTrumpText.Text = "";
        smallScoreboardTrumpImage?.Parent?.SetActive(false);
    }

    /// <summary>
    /// Exchanges the card views of the trump suit with the spades so the faces keep showing the true
    /// suit while the match plays the trump as spades; the same call again restores the deck.
    /// </summary>
    public void SwapCards(int trumpType)
    {
        switch (trumpType)
        {
            case 0: deckView.SwapSpadeAndHeart(); break;
            case 1: deckView.SwapSpadeAndClub(); break;
            case 2: deckView.SwapSpadeAndDiamond(); break;
        }
    }

    public void MoveDealerChips(IGameData gameData)
    {
        Remember(gameData);
        if (tDelaerChip is null || SeatAt(gameData.GetDealerSeat())?.rtDealerChip is not { } anchor) return;
        tDelaerChip.SetActive(true);
        tDelaerChip.MoveTo(anchor.Position, tableView.timeMoveDealerChips);
    }

    public void OnRoundComplete(IGameData gameData)
    {
        foreach (var seat in seatViews) seat.viewParticipantInfo?.tlRoundRect?.SetVisible(false);
    }

    /// <summary>The match winner's badge sparkles; there are no chips to fly, so the step ends at once.</summary>
    public void OnGameComplete(IGameData gameData)
    {
        Remember(gameData);
        var seat = gameData.GetGameWinner();
        chipsCount = 0;
        FireChipsToWinnerAnimationComplete();
        PlayWinEffect(seat);
    }

    public void PlayWinEffect(int seat)
    {
        if (SeatAt(seat)?.winEffectParticle is { } effect) effect.Play();
    }

    public void ShowParticipantInfoView(int seat, IGameData gameData) => BadgeAt(seat)?.SetActive(true);

    public void HideParticipantInfoView(int seat, IGameData gameData) => BadgeAt(seat)?.SetActive(false);

    public void HideUserInfoView()
    {
        if (seatViews.Count > 0) seatViews[0].viewParticipantInfo?.SetActive(false);
    }

    public void SetParticipantProfilePicture(IGameData gameData, int seat, ViewSprite? sprite)
    {
        if (BadgeAt(seat) is not { } badge) return;
        badge.SetActive(true);
        badge.SetProfilePicture(sprite);
    }

    /// <summary>A participant took a seat at a running table: its badge shows its name.</summary>
    public void OnParticipantJoinTable(IGameData gameData, int seat)
    {
        Remember(gameData);
        JoinParticipant(gameData, seat);
    }

    public void OnParticipantLeftTable(IGameData gameData, int seat)
    {
        if (Log.Enabled) Log.Write("OnParticipantLeftTable");
        if (BadgeAt(seat) is not { } badge) return;
        badge.SetProfilePicture(null);
        badge.SetActive(false);
    }

    /// <summary>The user sat down at a table already in play: occupied seats get their badges, empty ones none.</summary>
    public void OnUserJoinRunningTable(IGameData gameData)
    {
        Remember(gameData);
        for (var seat = 0; seat < gameData.GetSeatCount(); seat++)
        {
            if (gameData.GetParticipantInSeat(seat) is null) BadgeAt(seat)?.SetActive(false);
            else JoinParticipant(gameData, seat);
        }
    }

    public void OnParticipantActivated(IGameData gameData, int seat) { }

    public void OnBetComplete(IGameData gameData, bool isAnimate)
    {
        if (Log.Enabled) Log.Write("Move Chips To Pot");
    }
}
