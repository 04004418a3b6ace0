/*
 * Ties the wording of the keyboard help to what the keys do. Each case first finds its sentence in
 * the help text, then brings a fresh table or lobby to the point where the key applies, presses it
 * and checks the result. A change to either the wording or the behaviour therefore fails the
 * matching case. One more test checks that a card raised by a digit key stays clear of the turn
 * notice.
 */
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Input;
using Tresk.Game.App.Info;
using Tresk.Game.App.Lobby;
using Tresk.Game.App.Table;
using Tresk.Game.Tests.App.Shell;

namespace Tresk.Game.Tests.App.Table;

/// <summary>
/// Each key the help lists does what it says: the statement is read from the keyboard page (and, for the
/// table, from the table's help panel) word for word, then the key is pressed where the page says it works.
/// </summary>
public sealed class KeyHelpTests
{
    /// <summary>
    /// Single throws when no page, or more than one, has this title. The paragraphs are joined with
    /// spaces so that a sentence can be looked up without knowing which paragraph holds it.
    /// </summary>
    private static string KeyPage => string.Join(" ", HowToPlayPages.All.Single(p => p.Title == "Keyboard keys").Paragraphs);

    public enum TableKey { Arrows, Digit, Play, LastTrick, Bid, Pass, Trump, NewMatch, Help, Leave }

    [Theory]
    [InlineData(TableKey.Arrows, "Left and Right move the highlight over your playable cards", "Left / Right  choose a card")]
    [InlineData(TableKey.Digit, "1 to 9 put it on that card of your hand", "1 - 9  that card")]
    [InlineData(TableKey.Play, "Enter or Space plays the highlighted card", "Enter or Space  play it")]
    [InlineData(TableKey.LastTrick, "L shows the last trick", "L  last trick")]
    [InlineData(TableKey.Bid, "5 to 9 choose a bid", "5 - 9  choose a bid    P  pass    Enter  confirm")]
    [InlineData(TableKey.Pass, "P passes and Enter confirms", "P  pass")]
    [InlineData(TableKey.Trump, "press H, C, D or S, then Enter", "H  C  D  S  choose a suit    Enter  confirm")]
    [InlineData(TableKey.NewMatch, "Ctrl+N offers a new match", "Ctrl+N  new match")]
    [InlineData(TableKey.Help, "F1 opens help", "F1  this page")]
    [InlineData(TableKey.Leave, "asks before you leave the table", "Escape  back / leave")]
    public void AtTheTable_EachListedKey_DoesWhatTheHelpSays(TableKey key, string onThePage, string inTheTablesHelp)
    {
        Assert.Contains(onThePage, KeyPage);
        Assert.Contains(inTheTablesHelp, Tresk.Game.App.Info.HelpAndKeys.Text);

        // Only the last trick case plays by itself, as it needs a finished trick and no decision
        // from the user. The other cases have to stop where the user is asked, or the key would
        // have nothing to act on.
        var rig = new TableRig(seed: 8, autoplay: key == TableKey.LastTrick);
        switch (key)
        {
            case TableKey.Arrows:
                rig.RunToUsersCard();
                rig.Key(Key.Right);
                var first = rig.Table.Keyboard.Highlighted!;
                Assert.True(first.IsPlayable());
                // A step right and a step left must end on the same card, which tests both arrows
                // without knowing which cards are playable.
                rig.Key(Key.Right);
                rig.Key(Key.Left);
                Assert.Same(first, rig.Table.Keyboard.Highlighted);
                break;
            case TableKey.Digit:
                rig.RunToUsersCard();
                // The digit counts from 1, so D3 is index 2 in the hand.
                rig.Key(Key.D3);
                Assert.Same(rig.Hand.cardsInHand[2], rig.Table.Keyboard.Highlighted);
                break;
            case TableKey.Play:
                rig.RunToUsersCard();
                var cards = rig.Hand.cardsInHand.Count;
                rig.Key(Key.Right);
                rig.Key(Key.Space);
                rig.Host.Advance(0.5);
                Assert.Equal(cards - 1, rig.Hand.cardsInHand.Count);
                break;
            case TableKey.LastTrick:
                // A count of one trick is not enough: the middle must be empty too, so the trick
                // has been cleared away before L asks to see it again.
                rig.RunUntil(() => rig.Data.trickRoundCount >= 1 && rig.Data.middleCards.Count == 0, 120, "the first trick collected");
                rig.Key(Key.L);
                Assert.True(rig.View.IsLastTrickShowing);
                break;
            // Trumps can only be named after a winning bid, so both cases share the bidding. The
            // Bid case leaves once its 9 is recorded, and the Trump case goes on.
            case TableKey.Bid or TableKey.Trump:
                // Nine outbids everything, so the user then names the trumps.
                Assert.Equal(UserStep.Bid, rig.RunToUserStep());
                rig.Key(Key.D9);
                rig.Key(Key.Enter);
                rig.Host.Advance(0.5);
                Assert.Equal(9, rig.Data.GetCurrentBid(0));
                if (key == TableKey.Bid) break;
                Assert.Equal(UserStep.Trump, rig.RunToUserStep());
                rig.Key(Key.S);
                rig.Key(Key.Enter);
                rig.Host.Advance(0.5);
                Assert.False(rig.IsTrumpOpen);
                // S is the last of H, C, D, S counted from 0, hence 3.
                Assert.Equal(3, rig.View.trumpSelectView!.GetValue());
                break;
            case TableKey.Pass:
                Assert.Equal(UserStep.Bid, rig.RunToUserStep());
                // A user who is forced to bid finds Pass disabled, so this guards the choice of
                // seed: P would prove nothing there.
                Assert.True(rig.View.bidView!.btnPass!.Interactable);
                rig.Key(Key.P);
                rig.Host.Advance(0.5);
                Assert.Equal(GameController.BID_PASS, rig.Data.GetCurrentBid(0));
                break;
            case TableKey.NewMatch:
                rig.Host.Advance(0.5);
                rig.CtrlKey(Key.N);
                Assert.True(rig.View.IsNewGameDialogShowing);
                break;
            case TableKey.Help:
                rig.Host.Advance(0.5).Tap(Key.F1);
                Assert.True(rig.Table.Dialogs.IsHelpShowing);
                break;
            case TableKey.Leave:
                rig.Host.Advance(0.5).Back().Advance(0.5);
                Assert.True(rig.View.IsExitDialogShowing);
                break;
        }
    }

    [Fact]
    public void TheHighlightedCard_RisesClearOfTheYourTurnNotice()
    {
        var rig = new TableRig(seed: 8);
        rig.RunToUsersCard();
        var notice = rig.Host.Scenes.Active!.Root.FindInChildren("yourTurn")!;
        Assert.True(notice.ActiveInHierarchy);
        // Samples the hand at its first, fifth and ninth card, since the notice may be clear of
        // one place and not of another.
        foreach (var digit in new[] { Key.D1, Key.D5, Key.D9 })
        {
            rig.Key(digit);
            rig.Host.Advance(0.3);
            var card = rig.Table.Keyboard.Highlighted!.Node.WorldBounds;
            // One of three gaps is enough: the notice's lower edge at or above the card's top, or
            // the notice wholly to the left or to the right of the card.
            Assert.True(notice.WorldBounds.Y >= card.YMax || notice.WorldBounds.XMax <= card.X || notice.WorldBounds.X >= card.XMax,
                $"the notice covers the top of the raised card {digit}: notice {notice.WorldBounds}, card {card}");
        }
    }

    public enum LobbyKey { Ring, Press, Help, Leave }

    [Theory]
    [InlineData(LobbyKey.Ring, "Tab and the arrow keys move the ring between buttons")]
    [InlineData(LobbyKey.Press, "Enter or Space presses the one it is on")]
    [InlineData(LobbyKey.Help, "F1 opens help")]
    [InlineData(LobbyKey.Leave, "in the lobby asks before Tresk closes")]
    public void InTheLobby_EachListedKey_DoesWhatTheHelpSays(LobbyKey key, string onThePage)
    {
        Assert.Contains(onThePage, KeyPage);
        var rig = new ShellRig().OpenLobby();
        rig.Host.Advance(0.1);
        // A local function and not a stored value, because the focus has to be read anew after
        // each key. It gives null when nothing has the focus.
        string? Focused() => rig.Host.Context.Focus.Focused?.Name;
        switch (key)
        {
            case LobbyKey.Ring:
                var start = Focused();
                rig.Host.Tap(Key.Tab);
                var tabbed = Focused();
                Assert.NotEqual(start, tabbed);
                rig.Host.Tap(Key.Right);
                // Compared with the button reached by Tab and not with the starting one, as Right
                // may well lead back to the start.
                Assert.NotEqual(tabbed, Focused());
                break;
            case LobbyKey.Press:
                // No Tab comes first, so this also relies on the lobby opening with the focus on
                // the button that leads to the table.
                rig.Host.Tap(Key.Space).Advance(0.5);
                Assert.Equal(LobbyController.TABLE_SCENE, rig.Active);
                break;
            case LobbyKey.Help:
                rig.Host.Tap(Key.F1).Advance(0.5);
                Assert.True(rig.LobbyController.helpView!.ActiveSelf);
                break;
            case LobbyKey.Leave:
                rig.Host.Back().Advance(0.1);
                Assert.Equal(LobbyController.LEAVE_TITLE, rig.LobbyController.confirm!.Title);
                // The question alone must not close the game, so no quit may have been recorded
                // yet.
                Assert.Equal(0, rig.Lobby.Count("quit"));
                break;
        }
    }
}
