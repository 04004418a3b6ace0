/*
 * Drives a seeded match played by computers until seat 1 throws, then follows what is left behind:
 * the log lines, the saved match, the fault dialog with its way to the lobby, and a second table
 * that picks the match up. Both tables share the first rig's files and settings, which is how the
 * saved match reaches the second one.
 */
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using Tresk.Engine.Logging;
using Tresk.Engine.Randomness;
using Tresk.Engine.Scenes;
using Tresk.Game.App.Splash;
using Tresk.Game.App.Table;

namespace Tresk.Game.Tests.App.Table;

/// <summary>A step that throws in the middle of a match, on the headless host.</summary>
public sealed class FaultTests
{
    /// <summary>Plays as the standard computer until its <paramref name="failAt"/>th card, which throws.</summary>
    private sealed class ThrowingPlayer(IRandomSource random, int failAt) : IComputerPlayer
    {
        private readonly StandardComputerPlayer _inner = new(random);
        /// <summary>
        /// Counts every call, the failing one too, because it is raised before the comparison. With
        /// failAt 3 the first two calls reach _inner and the third throws without asking it for a
        /// card.
        /// </summary>
        private int _cards;

        public int PlayCard(AbstractGameData gameData, int participantSerial, int seat) =>
            ++_cards == failAt ? throw new InvalidOperationException("injected fault") : _inner.PlayCard(gameData, participantSerial, seat);

        public (int bid, int trump) Bid(AbstractGameData gameData, int seat) => _inner.Bid(gameData, seat);
    }

    [Fact]
    public void ThrowingStep_IsLogged_TheMatchIsKeptAsBefore_AndTheUserIsLedBackToTheLobby()
    {
        using var log = Log.BeginScope(enabled: false);
        var lines = new List<string>();
        TableRig rig;
        // The sink and the later assertion lock the same list, so a line logged from another
        // thread cannot change it while it is read. The sink is removed once the fault has been
        // seen.
        using (Log.AddSink(line => { lock (lines) lines.Add(line); }))
        {
            rig = new TableRig(seed: 81, autoplay: true,
                computers: (random, seat) => seat == 1 ? new ThrowingPlayer(random, 3) : new StandardComputerPlayer(random));
            rig.Host.Scenes.Register(SplashController.LOBBY_SCENE, () => new Scene(SplashController.LOBBY_SCENE));
            rig.RunUntil(() => rig.Table.HasFaulted, what: "the injected fault");
        }
        lock (lines) Assert.Contains(lines, l => l.Contains("injected fault", StringComparison.Ordinal) && l.Contains(" at ", StringComparison.Ordinal));

        // Kept as it stood when seat 1 was about to play its third card.
        var hand = rig.DataHandRaws(1);
        var kept = SaveAndLoad.Load(rig.Files, "treskTresk4")!;
        Assert.Equal((GameState.GS_WAITING_PARTICIPANT_DECISION, 1), ((GameState)kept.gameDataState, kept.nextPlayer));
        Assert.Equal(hand, kept.playerCards[1].Select(c => c.rawValue));
        Assert.True(rig.Controller.mStatManager.HasSavedMatch());

        // Five more seconds must leave the state alone: a faulted match stands still behind its
        // dialog.
        var states = rig.State;
        rig.Host.Advance(5);
        Assert.Equal(states, rig.State);
        var dialog = rig.Table.Dialogs.Fault;
        Assert.True(dialog.IsVisible());
        Assert.Equal(TableScene.FAULT_KEPT_MESSAGE, dialog.txtMessage!.Text);
        rig.Host.Click(dialog.btnPositive!).Step(2);
        Assert.Equal(SplashController.LOBBY_SCENE, rig.Host.Scenes.Active!.Name);

        // The seed differs from the first table's, so the match has to come from the shared files.
        // More tricks within the same roundCount show that the interrupted game itself went on,
        // not a new deal.
        var again = new TableRig(seed: 82, files: rig.Files, settings: rig.Settings, autoplay: true);
        again.RunUntil(() => again.Data.trickRoundCount > kept.trickRoundCount, what: "the kept match going on");
        Assert.Equal(kept.roundCount, again.Data.roundCount);
    }
}
