/*
 * Checks the statistics popup against match histories fed through the stat manager or written
 * straight into a player profile. The popup and the stat manager share one profile over an
 * in-memory store, so what one writes the other shows once Show or Fill is called. Further tests
 * cover closing the popup and the room between its lines, buttons and banner.
 */
using cardgames.stats;
using com.kelm.cardgames.core;
using Tresk.Engine.Hosting;
using Tresk.Engine.Scenes;
using Tresk.Engine.Storage;

namespace Tresk.Game.Tests.Stats;

public sealed class StatisticsViewTests
{
    private const GameMode Mode = GameMode.Tresk4;

    /// <summary>
    /// The view is built by the scene's callback during Load, so it is null until then. The stat
    /// manager gets the same profile instance, which is what links a recorded match to the popup.
    /// </summary>
    private static (StatisticsView view, IStatManager stats, PlayerProfile profile) Popup()
    {
        var profile = new PlayerProfile(new MemorySettingsStore());
        var host = new HeadlessHost();
        StatisticsView? view = null;
        host.Load(new Scene("stats", s => view = StatisticsPopup.Build(s.Root, profile)));
        return (view!, StatManagerFactory.GetStatmanager(Mode, profile), profile);
    }

    /// <summary>
    /// The order is fixed, as the figures in the test data rely on it: played, won, lost, win rate,
    /// current streak, best streak.
    /// </summary>
    private static string[] Texts(StatisticsView v)
    {
        var h = v.statViewHolder;
        return [h.matchPlayCount.Text, h.matchWinCount.Text, h.matchLossCount.Text, h.matchWinRate.Text, h.matchWinStreak.Text, h.bestMatchWinStreak.Text];
    }

    /// <summary>Per image, left to right: "W", "L", "-" (no result) or "hidden" (its slot is hidden).</summary>
    private static string[] Images(StatisticsView v) =>
        v.statViewHolder.last5MatchResult.Select(i =>
            !i.Parent!.ActiveSelf ? "hidden"
            : i.sprite == v.winResultSprite ? "W"
            : i.sprite == v.lossResultSprite ? "L"
            : i.sprite == v.noResultSprite ? "-" : "?").ToArray();

    /// <summary>
    /// Each letter is one call on the stat manager, as in the switch below; the space is skipped.
    /// The win rate counts finished matches only and drops the fraction: "pWpWpL pS" has 4 played
    /// but 3 finished, so 2 / 3 gives 66%, not 50%. The six-match case shows two ranges side by
    /// side: the figures cover all 6 (1 / 6 gives 16%), the images and the sentence only the last
    /// 5.
    /// </summary>
    [Theory]
    [InlineData("", "0 0 0 0% 0 0", "- - - - -", "No finished matches yet")]
    [InlineData("pW", "1 1 0 100% 1 1", "- - - - W", "Your last match: a win")]
    [InlineData("pS", "1 0 0 0% 0 0", "- - - - -", "No finished matches yet")]
    [InlineData("pWpWpWpL", "4 3 1 75% 0 3", "- W W W L", "Won 3 of the last 4; the latest was a loss")]
    [InlineData("pWpWpL pS", "4 2 1 66% 0 2", "- - W W L", "Won 2 of the last 3; the latest was a loss")]
    [InlineData("pLpLpLpLpLpW", "6 1 5 16% 1 1", "L L L L W", "Won 1 of the last 5; the latest was a win")]
    [InlineData("pWpLpLpL", "4 1 3 25% 0 1", "- W L L L", "Won 1 of the last 4; the latest was a loss, 3 losses in a row")]
    [InlineData("pLpWpW", "3 2 1 66% 2 2", "- - L W W", "Won 2 of the last 3; the latest was a win, 2 wins in a row")]
    public void Show_FillsTheFiguresAndTheResultsFromTheRight(string history, string figures, string images, string form)
    {
        var (view, stats, _) = Popup();
        for (var i = 0; i < history.Length; i += 1)
        {
            switch (history[i])
            {
                // A new match clears the saved mark, so an "S" holds only until the next "p".
                case 'p': stats.MatchPlayedOnce(); stats.SetSavedMatch(false); break;
                case 'W': stats.MatchCompletedOnce(); stats.MatchWinOnce(); break;
                case 'L': stats.MatchCompletedOnce(); stats.MatchLostOnce(); break;
                case 'S': stats.SetSavedMatch(true); break;
            }
        }
        view.Show();
        Assert.Equal(figures.Split(' '), Texts(view));
        Assert.Equal(images.Split(' '), Images(view));
        Assert.Equal(form, view.statViewHolder.recentForm!.Text);
        Assert.True(view.IsVisible());
    }

    [Theory]
    // history: 'p' a match started, 'W' won, 'L' lost at the end, 'G' given up, 'S' still saved, 'C' a saved match the computer played
    [InlineData("pWpS", "2 1 0 100%", "1 unfinished: not won or lost yet", "")]
    [InlineData("pWpLpG", "3 1 2 33%", "", "1 of them given up")]
    [InlineData("pGpGpS", "3 0 2 0%", "1 unfinished: not won or lost yet", "2 of them given up")]
    [InlineData("pWC", "1 1 0 100%", "", "")]
    public void Notes_SayWhatPlayedAndLostHold_SoTheFiguresAddUp(string history, string figures, string playedNote, string lostNote)
    {
        var (view, stats, _) = Popup();
        foreach (var c in history)
        {
            switch (c)
            {
                case 'p': stats.MatchPlayedOnce(); stats.SetSavedMatch(false); break;
                case 'W': stats.MatchCompletedOnce(); stats.MatchWinOnce(); break;
                case 'L': stats.MatchCompletedOnce(); stats.MatchLostOnce(); break;
                // A match given up counts as lost without being completed. That difference is what
                // the note counts: "pWpLpG" has 2 losses but only 1 lost at the end, so 1 was
                // given up.
                case 'G': stats.MatchLostOnce(); break;
                case 'S': stats.SetSavedMatch(true); break;
                // A saved match that the computer played is not the user's, so it adds neither to
                // the played count nor to the unfinished note.
                case 'C': stats.SetSavedMatch(true, byComputer: true); break;
            }
        }
        view.Show();
        Assert.Equal(figures.Split(' '), Texts(view)[..4]);
        var h = view.statViewHolder;
        // The text and the visibility are compared together, so an empty note must also be hidden.
        Assert.Equal((playedNote, playedNote != ""), (h.matchPlayNote!.Note.Text, h.matchPlayNote.Note.ActiveSelf));
        Assert.Equal((lostNote, lostNote != ""), (h.matchLossNote!.Note.Text, h.matchLossNote.Note.ActiveSelf));
    }

    /// <summary>
    /// Entries fill the slots from the right, and an empty entry differs from a missing one: ",,W"
    /// splits into three, so two slots show no result and two are hidden. Of a list longer than
    /// five only the last five count, so the first two of the seven are dropped.
    /// </summary>
    [Theory]
    [InlineData("W,L", "hidden hidden hidden W L")]
    [InlineData("L", "hidden hidden hidden hidden L")]
    [InlineData(",,W", "hidden hidden - - W")]
    [InlineData("W,W,L,L,W,L,L", "L L W L L")]
    public void HandWrittenResultLists_HideTheLeftSlotsWithoutAnEntry(string stored, string images)
    {
        var (view, _, profile) = Popup();
        profile.SetLast5MatchResult(Mode, stored.Split(','));
        view.Fill(Mode);
        Assert.Equal(images.Split(' '), Images(view));

        // Filling the same view again with five results must bring the hidden slots back.
        profile.SetLast5MatchResult(Mode, ["W", "W", "W", "W", "W"]);
        view.Fill(Mode);
        Assert.Equal(["W", "W", "W", "W", "W"], Images(view));
    }

    [Fact]
    public void Close_HidesThePopupAfterItsAnimationAndCallsBackFirst()
    {
        var profile = new PlayerProfile(new MemorySettingsStore());
        var host = new HeadlessHost();
        StatisticsView? view = null;
        host.Load(new Scene("stats", s => view = StatisticsPopup.Build(s.Root, profile)));
        view!.Show();
        host.Advance(view.animator!.GetAnimDuration());
        // Starts as null, so a callback that never runs fails the check below just as one that
        // runs too late does.
        bool? visibleInCallback = null;
        view.Close(() => visibleInCallback = view.IsVisible());
        Assert.True(view.IsVisible());
        // The extra 0.02 s carries the clock past the end of the closing animation, since the
        // popup is hidden only once it is over.
        host.Advance(view.animator.GetReverserAnimDuration() + 0.02);
        Assert.True(visibleInCallback);
        Assert.False(view.IsVisible());
    }

    [Fact]
    public void EveryLine_HasRoomOfItsOwn_ClearOfTheButtons_AndThePopupClearsTheBanner()
    {
        var profile = new PlayerProfile(new MemorySettingsStore());
        // Four matches with two wins and a result list that agrees with them, so that the lines
        // which depend on a history have text to measure.
        profile.SetMatchPlayCount(Mode, 4);
        profile.SetMatchWinCount(Mode, 2);
        profile.SetLast5MatchResult(Mode, ["", "W", "L", "W", "L"]);
        var host = new HeadlessHost();
        StatisticsView? shown = null;
        host.Load(new Scene("stats", s => shown = StatisticsPopup.Build(s.Root, profile)));
        var view = shown!;
        view.Fill(Mode);
        view.Show();
        host.Advance(1);
        var panel = view.Node;
        var lines = panel.Children.OfType<Tresk.Engine.Nodes.TextNode>().Where(t => t.Text.Length > 0 && t.Name != "statView.title").ToList();
        // Makes sure this line is present and not empty; otherwise it would drop out of the list
        // and its place would go unchecked.
        Assert.Contains(lines, t => t.Name == "levelRecord");
        var boxes = lines.Select(t => t.WorldBounds)
            .Concat(panel.Children.Where(n => n.Name.StartsWith("slot", StringComparison.Ordinal) || n.Name.EndsWith(".cell", StringComparison.Ordinal)).Select(n => n.WorldBounds))
            .ToList();
        // Compares each pair once. Two boxes overlap only if they do so on both axes, and the
        // strict comparisons let edges touch.
        for (var a = 0; a < boxes.Count; a++)
            for (var b = a + 1; b < boxes.Count; b++)
                Assert.False(boxes[a].X < boxes[b].XMax && boxes[b].X < boxes[a].XMax && boxes[a].Y < boxes[b].YMax && boxes[b].Y < boxes[a].YMax,
                    $"{boxes[a]} overlaps {boxes[b]}");
        // The higher of the two button tops sets the limit for every line; the 0.01 allows for
        // rounding.
        var buttonsTop = new[] { view.btnClose!, view.btnReset! }.Max(b => b.WorldBounds.YMax);
        Assert.All(lines, t => Assert.True(t.WorldBounds.Y >= buttonsTop + StatisticsPopup.ButtonsClearance - 0.01f, $"{t.Name} crowds the buttons"));
        // The banner along the lobby's bottom edge (its estimated height in the design window) leaves the popup whole.
        var bannerTop = -540 + common.ad.AbstractUpdateUiForBanner.BannerWorldHeight(common.ad.AbstractUpdateUiForBanner.DEFAULT_AD_HEIGHT + 2, 1080);
        Assert.True(panel.WorldBounds.Y >= bannerTop && panel.WorldBounds.YMax <= 540, $"the popup {panel.WorldBounds} meets the banner or the top edge");
    }
}
