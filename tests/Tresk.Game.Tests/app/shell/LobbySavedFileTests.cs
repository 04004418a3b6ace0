/*
 * Compares what the lobby offers with what is really in the file store. Each case sets the saved
 * file and the profile's saved-match flag separately, so the two can contradict each other, and
 * then opens the lobby through ShellRig. The good save is written by a real table played up to the
 * user's turn, so it is in the form the table itself writes.
 */
using cardgames.stats;
using com.kelm.cardgames.core;
using Tresk.Engine.Storage;
using Tresk.Game.App.Lobby;
using Tresk.Game.Tests.App.Table;

namespace Tresk.Game.Tests.App.Shell;

/// <summary>The lobby offers Continue when the saved file holds a match the table would resume, whatever the flag says.</summary>
public sealed class LobbySavedFileTests
{
    /// <summary>
    /// Must match the name under which the table saves a Tresk4 match. With another name, GoodSave
    /// would find no text and the lobby no file.
    /// </summary>
    private const string SaveName = "treskTresk4";

    /// <summary>
    /// Playing a table is slow work, so it is done once, on first use, and the text is shared.
    /// Strings cannot change, so one test cannot spoil it for the next.
    /// </summary>
    private static readonly Lazy<string> GoodSave = new(() =>
    {
        var rig = new TableRig(seed: 71);
        rig.RunToUserStep();
        return rig.Files.ReadText(SaveName)!;
    });

    private static (ShellRig Rig, MemoryFileStore Files, MemorySettingsStore Settings) Lobby(string save, bool flag)
    {
        var files = new MemoryFileStore();
        // Any other word, such as "none", writes no file. The "unreadable" text below is JSON cut
        // off after a key, so it cannot be parsed.
        if (save == "good") files.WriteText(SaveName, GoodSave.Value);
        else if (save == "unreadable") files.WriteText(SaveName, "{\"version\":1,\"data\":");
        var settings = new MemorySettingsStore();
        // Written before the lobby opens, so that the lobby sees it as left over from an earlier
        // run.
        new PlayerProfile(settings).SetSavedMatch(GameMode.Tresk4, flag);
        return (new ShellRig(settings, files: files).OpenLobby(), files, settings);
    }

    [Theory]
    [InlineData("good", false, LobbyController.PLAY_RESUME)]
    [InlineData("good", true, LobbyController.PLAY_RESUME)]
    [InlineData("none", true, LobbyController.PLAY_NEW)]
    [InlineData("unreadable", true, LobbyController.PLAY_NEW)]
    public void PlayOrContinue_FollowsTheSavedFile(string save, bool flag, string label)
    {
        var (rig, files, _) = Lobby(save, flag);
        var lobby = rig.LobbyController;
        Assert.Equal(label, lobby.btnOffline!.Label!.Text);
        // The separate New match button shows only beside Continue; without a match to resume, the
        // main button already starts a new one.
        Assert.Equal(label == LobbyController.PLAY_RESUME, lobby.btnNewMatch!.ActiveInHierarchy);
        // What cannot be read is kept, not lost.
        Assert.Equal(save == "unreadable" ? 1 : 0, files.Aside.Count);
    }

    [Fact]
    public void NewMatch_OverASavedFileTheFlagForgot_GivesItUp_SoTheTableCannotResumeIt()
    {
        var (rig, files, settings) = Lobby("good", flag: false);
        // The first click only opens the confirmation, and the short wait lets it appear. The
        // longer wait after Yes covers the change to the table scene.
        rig.Host.Click(rig.LobbyController.btnNewMatch!).Advance(0.1);
        rig.Host.Click(rig.LobbyController.confirm!.Yes).Advance(0.5);
        Assert.False(files.Exists(SaveName));
        Assert.Equal(LobbyController.TABLE_SCENE, rig.Active);
        // Giving up the match counts as a loss, and the newest result is the last in the list.
        Assert.Equal("L", new PlayerProfile(settings).GetLast5MatchResult(GameMode.Tresk4)[^1]);
    }
}
