/*
 * Builds the standard settings view in a scene of its own and checks its explaining texts, both
 * their wording and their place. The helper lays out one frame before it returns, since bounds are
 * read straight afterwards. The first test covers the two general notes between the rows and the
 * Close button; the second covers the note that appears under the sound effects caption when there
 * is no sound device.
 */
using com.kelm.cardgames.quill;
using Tresk.Engine.Audio;
using Tresk.Engine.Hosting;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scenes;
using Tresk.Game.App.Settings;
using Tresk.Game.App.Sound;

namespace Tresk.Game.Tests.App.Shell;

/// <summary>What the settings explain in plain words: the frame rate, the levels, and a missing sound device.</summary>
public sealed class SettingsNotesTests
{
    private static (HeadlessHost Host, Node View) Settings(IAudioPlayer? audio, bool atTable)
    {
        var host = new HeadlessHost(audio: audio);
        // Assigned inside the scene's builder, which Load runs, so it holds the view by the time
        // the helper returns.
        Node view = null!;
        host.Load(new Scene("settings", s =>
        {
            // Comes before the view, so that the sound rows have a controller to ask when they are
            // built.
            SoundController.Build(s.Root);
            view = SettingsView.Build(s.Root, SettingsRows.Standard(new GameSettings(s.Context.Settings), PrivacyActions.None), () => { },
                SettingsRows.Notes(atTable));
            view.SetActive(true);
        }));
        host.Step();
        return (host, view);
    }

    /// <summary>
    /// Strict comparisons, so boxes that only touch do not overlap: with a from 0 to 10 and b from
    /// 10 to 20 across, b.X &lt; a.XMax is 10 &lt; 10, which is false.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Notes_ExplainFrameRateAndLevels_BetweenTheRowsAndClose(bool atTable)
    {
        var (_, view) = Settings(new RecordingAudioPlayer(), atTable);
        // The notes are found by name, "note0" and up. A missing one fails here or at its first
        // use.
        var notes = Enumerable.Range(0, SettingsView.NoteLines).Select(i => (TextNode)view.Find("note" + i)!).ToList();
        Assert.Equal(SettingsRows.Notes(atTable), notes.Select(n => n.Text));
        Assert.Contains("System", notes[0].Text);
        Assert.Contains("Smooth", notes[0].Text);
        // The hint about the next match belongs only at the table, where a match is already under
        // way; in the lobby its presence is an error.
        Assert.Equal(atTable, notes[1].Text.Contains("from the next match", StringComparison.Ordinal));
        Assert.All(["Easy", "Standard", "Expert"], level => Assert.Contains(level, notes[1].Text));

        // Over nothing: inside the view, clear of every row and of the Close button.
        var others = view.Children.Where(n => n.Name.StartsWith(SettingsView.ROW_PREFIX, StringComparison.Ordinal) || n.Name == SettingsView.CLOSE_NAME)
            .Select(n => n.WorldBounds).ToList();
        foreach (var note in notes)
        {
            var box = note.WorldBounds;
            var panel = view.WorldBounds;
            Assert.True(box.X >= panel.X && box.XMax <= panel.XMax && box.Y >= panel.Y && box.YMax <= panel.YMax, $"{note.Name} leaves the view");
            Assert.DoesNotContain(others, o => Overlap(o, box));
        }
        // The loop compares the notes with rows and button only, so the two notes are compared
        // with each other here.
        Assert.False(Overlap(notes[0].WorldBounds, notes[1].WorldBounds));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NoSoundDevice_IsSaidOnce_UnderTheSoundEffectsCaption(bool hasDevice)
    {
        var (_, view) = Settings(hasDevice ? new RecordingAudioPlayer() : NullAudioPlayer.Instance, atTable: false);
        var sfx = SettingsView.Row(view, "sfx")!;
        var note = sfx.Find("note") as TextNode;
        // A note that is absent and one that is present but inactive both count as nothing said.
        Assert.Equal(hasDevice ? null : SettingsRows.NO_SOUND_DEVICE_NOTE, note is { ActiveSelf: true } ? note.Text : null);
        // Once: the music row, silent too, does not repeat it.
        Assert.Null(SettingsView.Row(view, "music")!.Find("note"));
        // The caption makes room above the note (clear of its letters, not of its taller box), inside the row.
        var caption = (TextNode)sfx.Find("label")!;
        // Y grows upwards here, so 14 lifts the caption to make room below it. With a sound device
        // it stays centred at 0.
        Assert.Equal(hasDevice ? 0 : 14, caption.AnchoredPosition.Y);
        if (note is null) return;
        // Takes the letters as one font size high around the middle of the box. A caption centred
        // at 100 with size 30 would have its letters end at 85, even if its box reaches lower.
        var lettersBottom = caption.WorldBounds.Center.Y - caption.FontSize / 2;
        Assert.True(note.WorldBounds.Center.Y + note.FontSize / 2 <= lettersBottom, "the note runs into the caption");
        Assert.True(note.WorldBounds.Center.Y - note.FontSize / 2 >= sfx.WorldBounds.Y, "the note leaves its row");
    }
}
