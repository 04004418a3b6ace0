/*
 * Holds the how-to-play text as fixed data: nine pages, each a title with its paragraphs, that run
 * from the deal through bidding, trumps, tricks and scoring to the match and the controls. Nothing
 * is computed or read from the game's rules or settings, so a change to a score, a key or a match
 * length has to be carried into these sentences by hand. The short text in HelpAndKeys repeats
 * several of the same facts, such as the nine cards, the forced 5 and the keys, and needs the same
 * care.
 */
namespace Tresk.Game.App.Info;

/// <summary>The rules of the game as the how-to-play view tells them, page by page.</summary>
public static class HowToPlayPages
{
    /// <summary>
    /// List order is reading order, and later pages lean on terms set earlier, such as the forced
    /// bid "M". Scoring is told twice, in sentences and then as a table, so edit both together: a
    /// failed bid gives the other team twice the bid, 7 giving 14, except the forced 5, which gives
    /// 5. The deal must add up too: eight ranks in four suits are 32 cards, and two sixes and two
    /// jokers make 36, nine for each of four players. The table's rows are one paragraph split by
    /// line breaks.
    /// </summary>
    public static readonly IReadOnlyList<HowToPlayPage> All =
    [
        new("The table and the deal",
        [
            "Four players sit at the table in two teams. You play from the bottom of the screen with your partner opposite you; the two computer opponents sit on your left and right.",
            "The game uses 36 cards: the 7 up to the ace of every suit, the 6 of clubs and the 6 of spades, and two jokers, one red and one black.",
            "Every deal gives each player nine cards. The turn to bid, and later to play, passes to the right: from you to Right, then to Top, then to Left, and back to you.",
        ]),
        new("Bidding and the forced bid",
        [
            "After the deal every player bids once, in turn: either a number of tricks from 5 to 9 that their team promises to win out of the nine, or a pass.",
            "A bid must be higher than the bid before it, so the highest bid wins the auction.",
            "If the first three players all pass, the fourth player must bid 5. This forced bid is marked \"M\", and losing it costs only half the usual penalty.",
        ]),
        new("Trump",
        [
            "The player who won the bidding names the trump suit: hearts, clubs, diamonds or spades. That player then leads the first trick.",
            "Any trump beats any card of the other three suits. The two jokers stand above the trumps and count as trumps themselves.",
        ]),
        new("Who wins a trick",
        [
            "The leader may play any card. The others must follow the suit that was led if they can; a joker may be played at any time. A player who has no card of the led suit may play any card.",
            "The highest card of the led suit wins, unless a trump was played: then the highest trump wins. Cards of a third suit never win.",
            "The red joker beats every card. The black joker beats every card except the red joker and the ace of trumps. A joker that leads a trick only counts in a game bid at 9 (a red joker you lead also counts at 8); otherwise it cannot win, and the next card sets the suit.",
            "The winner of a trick leads the next one.",
        ]),
        new("Scoring",
        [
            "A game ends as soon as its outcome is decided. If the bidding team wins at least as many tricks as it bid, it scores its bid: a made 5 scores 5 points, a made 8 scores 8.",
            "A made bid of 9 is worth much more: 36 points (18 for your opponents in a match to 26).",
            "If the bidding team falls short, the other team scores twice the bid. After a failed forced bid they score the bid once.",
        ]),
        new("Scoring table",
        [
            "Points for one game, by the winning bid. Made: the bidding team scores. Failed: the other team scores.",
            "Bid 5: made +5, failed +10 (+5 after the forced 5)\n" +
            "Bid 6: made +6, failed +12\n" +
            "Bid 7: made +7, failed +14\n" +
            "Bid 8: made +8, failed +16\n" +
            "Bid 9: made +36 (+18 for your opponents in a match to 26), failed +18",
        ]),
        new("The match",
        [
            "Deals follow one another until a team's total reaches the match length: 26, 51 or 101 points. Choose the length in Settings; the default is 51.",
            "Your statistics count every match you start and finish. An unfinished match is saved when you leave the table and waits for you on your next visit.",
        ]),
        new("Playing with the mouse",
        [
            "When it is your turn, the cards you may play stay bright and the others are dimmed.",
            "Three control styles are offered in Settings. Single click: press a card and it rises; slide along your hand to pick another, and release to play the raised card. Drag: hold a card, drag it and let go to play it. Both: a quick click plays the card at once, while moving or holding the button starts a drag.",
            "Bids and the trump suit are chosen with the buttons that appear when it is your turn to decide.",
        ]),
        new("Keyboard keys",
        [
            "Left and Right move the highlight over your playable cards, 1 to 9 put it on that card of your hand; Enter or Space plays the highlighted card. L shows the last trick.",
            "While bidding, 5 to 9 choose a bid, P passes and Enter confirms. In the trump chooser press H, C, D or S, then Enter.",
            "Tab and the arrow keys move the ring between buttons; Enter or Space presses the one it is on.",
            "H asks for a hint: on your turn the card the expert would play rises, and in the bid chooser its bid is selected. In the trump chooser, where H is hearts, Shift+H selects the suit it would name. The Hint buttons do the same; a hint never plays for you.",
            "When your team takes every trick left whatever the others hold, a Claim button shows on your turn; it or C lays all hands face up and ends the game with those tricks. In the trump chooser C still names clubs.",
            "Ctrl+N offers a new match, F1 opens help and F11 switches full screen. Escape is the back key: it closes a panel, asks before you leave the table, and in the lobby asks before Tresk closes.",
            "With Speak the game on (Settings, Accessibility), the table speaks through the desktop's speech service (speech-dispatcher): every bid, card and trick, your turn, why a card is refused and where the focus is. R reads your hand by suit, T the trick so far, G the score and B the bids.",
        ]),
    ];
}
