using com.kelm.cardgames.quill.views;
using System.Numerics;
using com.kelm.cardgames.core;
using com.kelm.cardgames.views;
using Tresk.Engine.Input;
using Tresk.Engine.Nodes;
using Tresk.Engine.Tweens;

namespace Tresk.Game.App.Table;

/// <summary>
/// Playing from the keyboard. Left and Right move a highlight over the user's playable cards, 1 to 9
/// put it on that card of the hand (a dimmed one too), and Enter or Space plays it, through the same
/// drop the mouse makes, so the match checks it alike and a dimmed card is refused with its reason.
/// While the bid chooser is open 5 to 9 pick a bid, P passes and Enter confirms; in the trump
/// chooser H, C, D and S pick a suit and Enter confirms. L shows the last trick, any other key
/// collects a finished trick at once. H asks for a hint while playing and bidding; in the trump chooser, where H
/// names hearts, Shift+H asks for it (Shift+H works everywhere). C claims the rest of the game on the user's turn when
/// a claim holds (only while playing: in the trump chooser C names clubs). Ctrl+N asks for a new match, F1 opens help.
/// </summary>
public sealed class TableKeyboard : Component, Tresk.Game.App.Info.IOwnHelp
{
    private const float Lift = 0.35f;
    private readonly TableScene _table;
    private CardView? _highlighted;
    private int _highlightedOrder;
    private bool _choosing;

    public TableKeyboard(TableScene table) => _table = table;

    /// <summary>The card the highlight is on, or null.</summary>
    public CardView? Highlighted => _highlighted;

    protected override void OnStart()
    {
        _table.View.UserTurnEnded += ClearHighlight;
        _table.View.UserTurnStarted += TakeKeysBack;
        _table.View.backKeyInterceptor = () =>
        {
            if (_table.View.IsLastTrickShowing)
            {
                _table.View.HideLastTrick();
                return true;
            }
            if (!_table.Dialogs.IsHelpShowing) return false;
            _table.Dialogs.HideHelpPanel(_table.View);
            return true;
        };
    }

    protected override void OnUpdate(double deltaSeconds)
    {
        if (Context is not { } context) return;
        // A card laid over the whole window (an ad, the consent question) takes the keys from the table.
        if (App.Shell.FullScreenCards.AnyShown(context.Scenes)) return;
        var choosing = _table.View.bidView?.IsVisible() == true || _table.View.trumpSelectView?.IsVisible() == true;
        if (choosing && !_choosing) TakeKeysBack();
        _choosing = choosing;
        foreach (var e in context.Input.KeyEvents)
            if (e.IsDown) OnKey(e.Key, e.Control || context.Input.IsControlHeld, e.Shift || context.Input.IsShiftHeld);
    }

    public override double NextWakeTime(double now) => double.PositiveInfinity;

    /// <summary>
    /// On the user's turn, and when a chooser opens, the arrows and Enter belong to the table again: a focus left on one of the
    /// table's own buttons lets go (a dialog's focus stays, since the dialog is still in front).
    /// </summary>
    private void TakeKeysBack()
    {
        if (Context is not { } context || _table.IsCovered()) return;
        context.Focus.Focus(null);
    }

    public void OnKey(Key key, bool control, bool shift = false)
    {
        var view = _table.View;
        if (key == Key.F1)
        {
            if (_table.Dialogs.IsHelpShowing) _table.Dialogs.HideHelpPanel(view);
            else _table.Dialogs.ShowHelpPanel(view);
            return;
        }
        // With the game spoken, R, T, G and B read the hand, the trick, the score and the bids aloud.
        if (!control && !shift && _table.Announcer?.ReadAloud(key) == true) return;
        if (view.IsLastTrickShowing)
        {
            if (key == Key.L) view.HideLastTrick();
            return;
        }
        // The last trick of a game can still be looked at over its scoreboard, until the next deal.
        if (key == Key.L && !control && (!IsAnyPopupShowing(view) || IsOnlyScoreViewShowing(view)))
        {
            view.ShowLastTrick();
            return;
        }
        if (control && key == Key.N)
        {
            view.ShowNewGameDialog();
            return;
        }
        // With no button focused Enter still gives the dialog's safe answer: the table is left, or the match
        // given up, only by the dialog's own yes button.
        if (view.IsExitDialogShowing || view.IsNewGameDialogShowing)
        {
            if (key is Key.Enter or Key.Space)
                (view.IsExitDialogShowing ? view.exitDialog?.btnNegetive : view.newGameDilog?.btnNegetive)?.Click();
            return;
        }
        if (view.IsScoreViewShowing)
        {
            if (key is Key.Enter or Key.Space) PressFirstShowing(view.scoreView?.btnClose, view.scoreView?.btnPlayAgain);
            return;
        }
        var state = _table.Controller.GetGameState();
        if (state == GameState.GS_BIDDING_CALL && view.bidView is { } bid && bid.IsVisible())
        {
            if (key == Key.H && bid.isHintShown) bid.OnClickHint();
            else OnBidKey(bid, key);
            return;
        }
        if (state == GameState.WAIT_FOR_USER_SELECT_TRUMP && view.trumpSelectView is { } trump && trump.IsVisible())
        {
            if (key == Key.H && shift) trump.OnClickHint();
            else OnTrumpKey(trump, key);
            return;
        }
        if (key != Key.Escape && !IsAnyPopupShowing(view) && _table.Controller.CollectFinishedTrickNow()) return;
        if (!_table.Controller.IsUserTurn()) return;
        if (key == Key.H) _table.Hint?.AskForCard();
        else if (key == Key.C) _table.Claim?.Take();
        else OnPlayKey(key);
    }

    private bool IsOnlyScoreViewShowing(GameViewController view) =>
        view.IsScoreViewShowing && !view.IsExitDialogShowing && !view.IsNewGameDialogShowing && !view.IsSettingsShowing
        && !view.IsMenuShowing && !_table.Dialogs.IsHelpShowing;

    private bool IsAnyPopupShowing(GameViewController view) =>
        view.IsExitDialogShowing || view.IsNewGameDialogShowing || view.IsScoreViewShowing || view.IsSettingsShowing
        || view.IsMenuShowing || view.IsLastTrickShowing || _table.Dialogs.IsHelpShowing;

    private static void PressFirstShowing(params ButtonNode?[] buttons)
    {
        foreach (var b in buttons)
        {
            if (b is not { ActiveInHierarchy: true }) continue;
            b.Click();
            return;
        }
    }

    private static void OnBidKey(BidView bid, Key key)
    {
        var value = key switch
        {
            Key.D5 => 5, Key.D6 => 6, Key.D7 => 7, Key.D8 => 8, Key.D9 => 9,
            _ => 0,
        };
        if (value > 0)
        {
            if (bid.ToggleFor(value) is not { Interactable: true } toggle) return;
            foreach (var t in bid.toggles) t.SetIsOnWithoutNotify(false);
            toggle.SetIsOnWithoutNotify(true);
            return;
        }
        if (key == Key.P) bid.btnPass?.Click();
        else if (key == Key.Enter) bid.btnBid?.Click();
    }

    private static void OnTrumpKey(TrumpSelectView trump, Key key)
    {
        var suit = key switch
        {
            Key.H => 0, Key.C => 1, Key.D => 2, Key.S => 3,
            _ => -1,
        };
        if (suit >= 0) trump.Choose(suit);
        else if (key is Key.Enter or Key.Space) trump.btnSelect?.Click();
    }

    private void OnPlayKey(Key key)
    {
        var hand = _table.UserHand;
        switch (key)
        {
            case Key.Left:
                MoveHighlight(hand, -1);
                break;
            case Key.Right:
                MoveHighlight(hand, +1);
                break;
            case >= Key.D1 and <= Key.D9:
                if (key - Key.D1 is var n && n < hand.cardsInHand.Count) SetHighlight(hand.cardsInHand[n]);
                break;
            case Key.Enter or Key.Space:
                if (_highlighted is null) MoveHighlight(hand, +1);
                else if (hand.cardsInHand.IndexOf(_highlighted) is var index and >= 0)
                    _table.Touch.FireCardInHandDropped(hand, index);
                break;
        }
    }

    /// <summary>Steps to the next playable card in <paramref name="direction"/>, wrapping round the hand.</summary>
    private void MoveHighlight(HandView hand, int direction)
    {
        var cards = hand.cardsInHand;
        if (cards.Count == 0) return;
        var start = _highlighted is null ? (direction > 0 ? -1 : cards.Count) : cards.IndexOf(_highlighted);
        for (var step = 1; step <= cards.Count; step++)
        {
            var i = ((start + direction * step) % cards.Count + cards.Count) % cards.Count;
            if (!cards[i].IsPlayable()) continue;
            SetHighlight(cards[i]);
            return;
        }
    }

    /// <summary>Lifts and marks the user's card with raw value <paramref name="raw"/>, if it is in the hand and playable.</summary>
    public void HighlightCard(int raw)
    {
        foreach (var card in _table.UserHand.cardsInHand)
            if (card.rawValue == raw && card.IsPlayable()) SetHighlight(card);
    }

    private void SetHighlight(CardView card)
    {
        if (_highlighted == card) return;
        ClearHighlight();
        _highlighted = card;
        // Lifted, the card's corner would slide under the "Your turn" notice: it draws above it, as a dragged card does.
        _highlightedOrder = card.GetViewSortingOrder();
        card.SetViewSortingOrder(_table.Touch.dragSortingOrder);
        card.Add7thCardOverlay();
        card.Node.LocalMoveTo(card.currentPositionInHand + new Vector3(0, Lift, 0), 0.08, Ease.OutQuad);
    }

    private void ClearHighlight()
    {
        if (_highlighted is not { } card) return;
        _highlighted = null;
        card.Remove7thCardOverlay();
        if (_table.UserHand.cardsInHand.Contains(card))
        {
            card.SetViewSortingOrder(_highlightedOrder);
            card.Node.LocalMoveTo(card.currentPositionInHand, 0.08, Ease.OutQuad);
        }
    }
}
