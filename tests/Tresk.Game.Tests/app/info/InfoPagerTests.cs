/*
 * Pages through the how-to-play view in a headless host and checks where paging stops, when Close
 * shows and what is remembered. The pager tests go through Run, which builds the view in a host of
 * its own and opens it. Two runs share only the settings store handed to them, so a second Run on
 * the same store stands for a later start of the app.
 */
using Tresk.Engine.Hosting;
using Tresk.Engine.Scenes;
using Tresk.Engine.Storage;
using Tresk.Game.App.Info;

namespace Tresk.Game.Tests.App.Info;

public sealed class InfoPagerTests
{
    /// <summary>One run of the app: a scene holding the pager, opened as the lobby opens it.</summary>
    private static (HeadlessHost host, InfoViewController info) Run(MemorySettingsStore store)
    {
        var host = new HeadlessHost(settings: store);
        InfoViewController? info = null;
        // The build callback sets info while the scene loads, so info may only be used after Load.
        host.Load(new Scene("info", s => info = InfoView.Build(s.Root, HowToPlayPages.All)));
        info!.Open();
        host.Step();
        return (host, info);
    }

    [Fact]
    public void NewUser_SeesCloseOnlyAfterReachingTheLastPage_ThenOnEveryPageAndInLaterRuns()
    {
        var store = new MemorySettingsStore();
        var (host, info) = Run(store);
        var last = info.elementCount - 1;
        // Positions count from 0: with 5 pages this checks pages 0 to 3 and calls Next four times,
        // ending on page 4.
        for (var page = 0; page < last; page++)
        {
            Assert.False(info.btnClose!.ActiveSelf, $"Close shown on page {page}");
            info.Next();
        }
        Assert.True(info.btnClose!.ActiveSelf);
        Assert.False(info.btnNext!.ActiveSelf);
        Assert.Equal(1, store.GetInt(InfoViewController.KEY_IS_INFO_VIEW_OPENED, 0));

        for (var page = last; page > 0; page--) info.Previous();
        Assert.True(info.btnClose.ActiveSelf);
        Assert.False(info.btnPrevious!.ActiveSelf);

        info.Close();
        info.Open();
        Assert.True(info.btnClose.ActiveSelf);

        var (_, later) = Run(store);
        Assert.True(later.isInfoViewOpened);
        Assert.True(later.btnClose!.ActiveSelf);
        Assert.Equal(0, later.currentPosition);
    }

    [Fact]
    public void LeavingEarly_KeepsCloseHiddenNextTime()
    {
        var store = new MemorySettingsStore();
        var (_, info) = Run(store);
        // Two steps reach position 2, which is short of the end only while there are at least four
        // pages.
        info.Next();
        info.Next();
        var (_, later) = Run(store);
        Assert.False(later.btnClose!.ActiveSelf);
        Assert.Equal(0, store.GetInt(InfoViewController.KEY_IS_INFO_VIEW_OPENED, 0));
    }

    [Fact]
    public void Paging_StepsTheScrollByOnePageAndStopsAtBothEnds()
    {
        var (_, info) = Run(new MemorySettingsStore());
        var scroll = info.scrollRect!;
        var n = info.elementCount;
        // The scroll runs from 0 to 1 over n - 1 steps, so 5 pages give 0.25 a step.
        Assert.Equal(1f / (n - 1), info.deltaX, 5);

        info.Previous();
        Assert.Equal(0, info.currentPosition);
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition);

        for (var i = 1; i < n; i++)
        {
            info.Next();
            Assert.Equal(i, info.currentPosition);
            // The cast keeps the division from being whole-number, which would give 0 for each
            // page before the last.
            Assert.Equal(i / (float)(n - 1), scroll.HorizontalNormalizedPosition, 4);
            Assert.True(info.btnPrevious!.ActiveSelf);
        }
        info.Next();
        Assert.Equal(n - 1, info.currentPosition);
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition);

        info.Open();
        Assert.Equal(0, info.currentPosition);
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition);
        Assert.False(info.btnPrevious!.ActiveSelf);
        Assert.True(info.btnNext!.ActiveSelf);
    }

    [Theory]
    [InlineData("deal", "36 cards")]
    [InlineData("forced", "must bid 5")]
    [InlineData("trump", "names the trump suit")]
    [InlineData("trick", "red joker beats every card")]
    [InlineData("trump ace", "ace of trumps")]
    [InlineData("lengths", "26, 51 or 101")]
    [InlineData("styles", "Single click")]
    [InlineData("keys", "Enter or Space")]
    [InlineData("hints", "H asks for a hint")]
    public void Pages_CoverTheRulesAndControls(string topic, string phrase)
    {
        // The line breaks keep a phrase from matching across two paragraphs, and the match is
        // case-sensitive. The topic only feeds the failure message.
        var text = string.Join("\n", HowToPlayPages.All.SelectMany(p => p.Paragraphs.Prepend(p.Title)));
        Assert.True(text.Contains(phrase, StringComparison.Ordinal), $"no page about {topic}");
    }
}
