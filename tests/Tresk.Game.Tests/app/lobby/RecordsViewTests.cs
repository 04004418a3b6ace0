/*
 * Exercises the lobby's records list by clicks and key presses in a running shell, over a folder
 * held in memory. Each test builds a Rig, which normally fills the folder, installs the replay
 * opener and steps the host once; OpenRecords then clicks the lobby button and lets half a second
 * pass before the view is read. Assertions work on the view's Summaries, which span all pages, and
 * on its Rows, where only active cells count as shown. A started replay ends in the Rig's
 * callback, which keeps it in Opened.
 */
using Tresk.Engine.Input;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scenes;
using Tresk.Engine.Storage;
using Tresk.Game.App.Lobby;
using Tresk.Game.App.Replay;
using Tresk.Game.Tests.App.Shell;
using Tresk.Rules.Records;
using static Tresk.Game.Tests.App.Lobby.RecordsFolderFixture;

namespace Tresk.Game.Tests.App.Lobby;

public sealed class RecordsViewTests
{
    private sealed class Rig
    {
        public readonly ShellRig Shell = new ShellRig().OpenLobby();
        public readonly MemoryFileStore Folder = new();
        /// <summary>
        /// Stays null until a replay is started, because only the callback given to Install sets
        /// it.
        /// </summary>
        public TableReplay? Opened;

        /// <summary>
        /// With withFolder false, Install is not called, so Folder stays an empty store that the
        /// scenes have never been given.
        /// </summary>
        public Rig(bool withFolder = true)
        {
            if (withFolder)
            {
                Fill(Folder);
                RecordReplays.Install(Shell.Host.Scenes, Folder, replay =>
                {
                    // Returns a bare scene whose name the tests compare with Shell.Active, so
                    // arrival at the table is checked without building one.
                    Opened = replay;
                    return new Scene("replay table");
                });
            }
            Shell.Host.Step();
        }

        public LobbyController Lobby => Shell.LobbyController;

        public RecordsView View => Lobby.records!;

        /// <summary>
        /// Searches the scene that is active at the time of the call, so lobby buttons must be
        /// looked up before a replay scene takes over.
        /// </summary>
        public Node Button(string name) => Shell.Host.Scenes.Active!.Root.FindInChildren(name)!;

        public Rig OpenRecords()
        {
            Shell.Host.Click(Button("btnRecords"));
            Shell.Host.Advance(0.5);
            return this;
        }

        /// <summary>
        /// Filtering on ActiveSelf leaves out hidden rows, so with nine matches the second page
        /// yields three lines.
        /// </summary>
        public IEnumerable<string> ShownLines => View.Rows.Where(r => r.Cell.ActiveSelf).Select(r => r.Text.Text);
    }

    [Fact]
    public void Records_ListsNewestFirst_WithDateLengthAndResult_AndADamagedFileWithItsReason()
    {
        var rig = new Rig().OpenRecords();
        // Fixing the zone to UTC keeps times such as 18:30 independent of the machine; page 0 is
        // shown again so that its lines are written with the new zone.
        rig.View.Zone = TimeZoneInfo.Utc;
        rig.View.ShowPage(0);

        Assert.True(rig.Lobby.recordsView!.ActiveSelf);
        // The damaged file keeps its place by date, 30 December, while the simulated one, whose
        // line starts with its file name instead of a date, comes last.
        Assert.Equal([Unfinished, Good, Damaged, Simulated], rig.View.Summaries.Select(s => s.FileName));
        Assert.Equal([RecordResult.Unfinished, RecordResult.Won, RecordResult.Damaged, RecordResult.Won], rig.View.Summaries.Select(s => s.Result));
        var lines = rig.ShownLines.ToList();
        Assert.Equal(4, lines.Count);
        Assert.Matches(@"^Sun 3 Jan 2027 09:12 · to 26 · Unfinished at \d+–\d+$", lines[0]);
        Assert.Matches(@"^Sat 2 Jan 2027 18:30 · to 26 · Won \d+–\d+$", lines[1]);
        Assert.Equal($"Wed 30 Dec 2026 07:45 ({Damaged}) · damaged: the record is cut short: its closing 'end' line is missing", lines[2]);
        Assert.StartsWith(Simulated + " · to 26 · Won ", lines[3]);
        // Only a record that can be played back offers it.
        Assert.Equal([true, true, false, true], rig.View.Rows.Take(4).Select(r => r.Replay.ActiveSelf));
        Assert.Equal("Matches 1–4 of 4", rig.Button("recordsPage") is TextNode page ? page.Text : null);
    }

    [Fact]
    public void Records_LeaveTheFolderAsItWas()
    {
        var rig = new Rig();
        // Taken before the view opens, so that listing the folder and starting a replay are both
        // covered: a file added, removed or rewritten by either makes the dictionaries differ.
        var before = rig.Folder.Names.ToDictionary(n => n, n => rig.Folder.ReadText(n));
        rig.OpenRecords();
        rig.Shell.Host.Click(rig.View.Rows[1].Replay);
        Assert.Equal(before, rig.Folder.Names.ToDictionary(n => n, n => rig.Folder.ReadText(n)));
        Assert.Empty(rig.Folder.Aside);
    }

    [Fact]
    public void Replay_OpensThatRowsRecord_AtTheTable()
    {
        var rig = new Rig().OpenRecords();
        // Kept before the click because Assert.Same wants this very object: the replay must use
        // the record already listed, not a second reading of the file.
        var second = rig.View.Summaries[1].Record;
        rig.Shell.Host.Click(rig.View.Rows[1].Replay);
        rig.Shell.Host.Step(2);

        Assert.Equal("replay table", rig.Shell.Active);
        Assert.Same(second, rig.Opened!.Record);
        Assert.Equal(MatchEnding.Finished, rig.Opened.Record.Ending);
        // At the pace of the settings, as a replay opened without --pace.
        Assert.Null(rig.Opened.Pace);
    }

    [Fact]
    public void ByKeys_RecordsOpensOnCloseAndTheArrowsReachAReplay()
    {
        var rig = new Rig();
        var host = rig.Shell.Host;
        host.Context.Focus.Focus((ButtonNode)rig.Button("btnRecords"));
        host.Tap(Key.Enter);
        host.Advance(0.5);
        Assert.Same(rig.View.Close, host.Context.Focus.Focused);

        // Row 3 is the last of the four matches, and a single Up from Close must land on its
        // button.
        var last = rig.View.Rows[3].Replay;
        host.Tap(Key.Up);
        Assert.Same(last, host.Context.Focus.Focused);
        host.Tap(Key.Enter);
        host.Step(2);
        Assert.Equal(MatchEnding.Finished, rig.Opened!.Record.Ending);
        Assert.Equal("replay table", rig.Shell.Active);
    }

    [Fact]
    public void WithoutARecordsFolder_TheViewSaysThereIsNothingYet()
    {
        var rig = new Rig(withFolder: false).OpenRecords();
        // The message is written into a row's own text, so row 0 is visible yet must not offer a
        // replay.
        Assert.Equal([RecordsView.EMPTY], rig.ShownLines);
        Assert.False(rig.View.Rows[0].Replay.ActiveSelf);
    }

    [Fact]
    public void Pages_ShowSixAtATime_AndPreviousAndNextStopAtTheEnds()
    {
        var rig = new Rig();
        var text = rig.Folder.ReadText(Good)!;
        // Five copies of the good record, days 10 to 14, join the fixture's four files: nine
        // matches, hence pages of six and three.
        for (var day = 10; day < 15; day++) rig.Folder.WriteText($"match-202701{day}-080000.txt", text);
        rig.OpenRecords();
        var previous = (ButtonNode)rig.Button("btnPrevious");
        var next = (ButtonNode)rig.Button("btnNext");

        Assert.Equal(9, rig.View.Summaries.Count);
        Assert.Equal(6, rig.ShownLines.Count());
        Assert.False(previous.Interactable);
        Assert.True(next.Interactable);

        rig.Shell.Host.Click(next);
        // First is the index of the page's first match, not a page number, so the second page
        // gives 6.
        Assert.Equal(6, rig.View.First);
        Assert.Equal(3, rig.ShownLines.Count());
        Assert.False(next.Interactable);
        Assert.Equal(Simulated, rig.View.Summaries[^1].FileName);

        rig.Shell.Host.Click(previous);
        Assert.Equal(0, rig.View.First);
    }
}
