/*
 * Plays a seeded game by keys and compares what a recording speech service was given with the
 * expected sentences. SpokenTable builds the rig with speech on or off and a level of detail,
 * PlayFirstGame answers each step until the result is on screen, and Heard turns the recording
 * into a list with transient sentences marked. The expected texts depend on the seed and on the
 * order of keys in PlayFirstGame, so a change to either changes them.
 */
using com.kelm.cardgames.core;
using Tresk.Engine.Input;
using Tresk.Engine.Speech;
using Tresk.Engine.Storage;
using Tresk.Game.App.Info;
using Tresk.Game.App.Speech;
using Tresk.Game.App.Table;
using Tresk.Game.Tests.App.Table;

namespace Tresk.Game.Tests.App.Speech;

/// <summary>
/// The spoken table heard through a recording speech service over a game played by keys: the deal
/// of seed 44 leaves the user the forced bid, a refused card on the second trick, and a made bid.
/// Transient sentences (soon out of date, cut off by the next one) are marked "~ ".
/// </summary>
public sealed class SpokenTableTests
{
    /// <summary>
    /// The deal must contain a turn with an unplayable card, or PlayFirstGame fails at its end.
    /// </summary>
    private const int Seed = 44;

    /// <summary>
    /// The settings are filled before the rig is built, and the recorder is put in before a test
    /// plays on, so the opening sentence is caught as well.
    /// </summary>
    private static (TableRig Rig, RecordingSpeech Speech) SpokenTable(bool enabled = true, SpeechDetail detail = SpeechDetail.Full)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SpeechSettings.EnabledKey, enabled ? 1 : 0);
        settings.SetInt(SpeechSettings.DetailKey, (int)detail);
        var rig = new TableRig(Seed, settings: settings);
        var speech = new RecordingSpeech();
        rig.Host.Context.Speech = speech;
        return (rig, speech);
    }

    /// <summary>Plays the first game by keys; on the first turn with a dimmed card, tries it and reads the hand, trick, score and bids.</summary>
    private static void PlayFirstGame(TableRig rig)
    {
        var refused = false;
        // Ten minutes of host time, not real time; a game that hangs fails with its state instead
        // of looping forever.
        var limit = rig.Host.Now + 600;
        while (rig.State != GameState.GS_RESULT_SHOWING || !rig.View.IsScoreViewShowing)
        {
            Assert.True(rig.Host.Now < limit, $"the game did not end (state {rig.State})");
            var step = rig.NextUserStep();
            // FindIndex gives -1 when every card is playable; the pattern then fails and the turn
            // is answered in the normal way below. Once a card has been refused, the search is
            // skipped.
            if (step == UserStep.Card && !refused && rig.Hand.cardsInHand.FindIndex(c => !c.IsPlayable()) is var dimmed and >= 0)
            {
                refused = true;
                // Number keys pick cards by position, counted from 1: index 0 is key 1, index 4 is
                // key 5.
                rig.Key(Key.D1 + dimmed);
                rig.Key(Key.Enter);
                // Read between the refusal and the card that is played, so the four readings
                // describe the second trick with three cards on the table.
                foreach (var reading in new[] { Key.R, Key.T, Key.G, Key.B }) rig.Key(reading);
                // The highlight leaves the dimmed card for the next playable one, which is played.
                rig.Key(Key.Right);
                rig.Key(Key.Enter);
            }
            else if (step is not (UserStep.None or UserStep.MatchOver)) rig.AnswerByKeys(step);
            rig.Host.Step();
        }
        // Guards the tests that rely on the refusal: without one, the reading keys would never
        // have been pressed.
        Assert.True(refused, "no card was refused in the game");
    }

    private static List<string> Heard(RecordingSpeech speech) => speech.Said.Select(u => (u.IsTransient ? "~ " : "") + u.Text).ToList();

    [Fact]
    public void AGameByKeys_IsTold_FromTheDealToTheResult()
    {
        // The reading keys pressed below are the ones the help lists.
        var keyPage = string.Join(" ", HowToPlayPages.All.Single(p => p.Title == "Keyboard keys").Paragraphs);
        // Ties the help texts to the keys used here, so a change of key has to be made in both.
        Assert.Contains("R reads your hand by suit, T the trick so far, G the score and B the bids", keyPage);
        Assert.Contains("R  your hand    T  the trick    G  the score    B  the bids", Tresk.Game.App.Info.HelpAndKeys.Text);
        var (rig, speech) = SpokenTable();
        PlayFirstGame(rig);
        var heard = Heard(speech);

        string[] opening =
        [
            "New game. You deal. Press R to hear your hand.",
            "Right passes",
            "Top passes",
            "Left passes",
            "~ Your bid. The others passed: you must bid 5. Press Enter.",
            "You bid 5",
            "~ You won the bid. Name trumps: H, C, D or S, then Enter.",
            "~ hearts",
            "You name hearts as trumps",
            "~ Your turn. Left and Right arrows pick a card, Enter plays it.",
            "~ 7 of hearts, playable",
            "You play the 7 of hearts",
            "Right plays the jack of hearts",
            "Top plays the 9 of hearts",
            "Left plays the 8 of hearts",
            "Right takes the trick. Tricks: us 0, them 1.",
            "Right plays the 6 of clubs",
            "Top plays the jack of clubs",
            "Left plays the ace of clubs",
            "~ Your turn. Left and Right arrows pick a card, Enter plays it.",
            "~ ace of hearts, not playable",
            "Follow suit: clubs",
            "~ You hold 8 cards. Hearts, trumps: ace. Clubs: king, 8. Diamonds: queen, jack. Spades: queen, 7. Jokers: black joker.",
            "~ Trick 2. Right led the 6 of clubs; Top, the jack of clubs; Left, the ace of clubs.",
            "~ Match to 51: us 0, them 0. You bid 5, forced, in hearts. Tricks: us 0, them 1.",
            "~ Bids: Right passed, Top passed, Left passed, you 5. Trumps: hearts, named by you.",
        ];
        // Compares just the opening, as far as the four readings; the rest of the game is checked
        // by its last sentence and by counts.
        Assert.Equal(opening, heard.Take(opening.Length));
        Assert.Equal("Game over. Your bid of 5 was made with 5 tricks. This game: us 5, them 0. Match: us 5, them 0. Press Enter to go on.", heard[^1]);

        // Every card of the game was told once, each trick's taker after its fourth card.
        Assert.Equal(36, heard.Count(h => h.Contains(" play", StringComparison.Ordinal) && h.Contains(" the ", StringComparison.Ordinal) && !h.StartsWith('~')));
        // The index is kept so that the sentence before each one can be looked up. "take" matches
        // both "takes" and the "take" of the user's own tricks.
        var taken = heard.Select((h, i) => (h, i)).Where(x => x.h.Contains("take", StringComparison.Ordinal) && x.h.Contains("the trick", StringComparison.Ordinal)).ToList();
        // Nine tricks of four cards make up the 36 plays counted above.
        Assert.Equal(9, taken.Count);
        // The sentence just before must be a card being played, so nothing may come between the
        // last card and its taker.
        Assert.All(taken, t => Assert.Contains(" play", heard[t.i - 1], StringComparison.Ordinal));
    }

    [Fact]
    public void BriefDetail_SaysTheSameStepsInFewerWords()
    {
        var (rig, speech) = SpokenTable(detail: SpeechDetail.Brief);
        PlayFirstGame(rig);
        var heard = Heard(speech);
        // The same sixteen steps as in the full telling, up to the first trick's taker, without
        // the hints on which keys to press.
        Assert.Equal(
            ["You deal", "Right, pass", "Top, pass", "Left, pass", "~ Your bid, forced 5", "You, 5", "~ Name trumps", "~ hearts", "Trumps hearts",
             "~ Your turn", "~ 7 of hearts, playable", "You, 7 of hearts", "Right, jack of hearts", "Top, 9 of hearts", "Left, 8 of hearts", "Right takes it"],
            heard.Take(16));
        Assert.Equal("Us 5, them 0; match 5 to 0", heard[^1]);
    }

    [Fact]
    public void WithSpeechOff_NothingIsSaid_AndTheReadingKeysLeaveTheTableAlone()
    {
        var (rig, speech) = SpokenTable(enabled: false);
        // This also presses the four reading keys and needs the game to reach its result, so they
        // may not disturb play while speech is off.
        PlayFirstGame(rig);
        Assert.Empty(speech.Said);
        // False tells the caller that nothing was read.
        Assert.False(rig.Table.Announcer!.ReadAloud(Key.R));
    }

    [Fact]
    public void TurningSpeechOff_SilencesWhatIsStillBeingSaid()
    {
        var (rig, speech) = SpokenTable();
        // Runs until the user has to act, so there is speech to cut off.
        rig.RunToUserStep();
        Assert.NotEmpty(speech.Said);
        // Written straight to the store; the next step must notice the change and stop the service
        // exactly once.
        rig.Settings.SetInt(SpeechSettings.EnabledKey, 0);
        rig.Host.Step();
        Assert.Equal(1, speech.Stops);
    }
}
