/*
 * Runs an autoplayed table without a display at several window sizes and measures where its parts
 * land. Open builds the host, the banner and the scene; RunUntil then steps the host's clock until
 * the match reaches the moment under test, and only after that are positions read. Limits are in
 * world units taken from the viewport's visible size, so the same numbers serve each shape.
 */
using System.Numerics;
using cardgames.stats;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.views;
using common.ad;
using Tresk.Engine.Hosting;
using Tresk.Engine.Randomness;
using Tresk.Engine.Rendering;
using Tresk.Engine.Storage;
using Tresk.Game.App.Ads;
using Tresk.Game.App.Table;

namespace Tresk.Game.Tests.App.Table;

/// <summary>
/// The autoplayed table, with the banner along its top, at the window shapes users have: 16:9 from the
/// smallest window up, 4:3 and 21:9. What the table shows during a trick stands clear of everything else.
/// </summary>
public sealed class TableShapesTests
{
    private static (HeadlessHost Host, TableScene Table) Open(int width, int height, int seed = 3)
    {
        // The clock moves 0.05 s a frame, coarse enough to play far into a match quickly.
        var host = new HeadlessHost(new Viewport(width, height)) { FrameTime = 0.05 };
        var service = new LocalAdService(host.Context.MainThread, host.Context.Scheduler);
        var banner = new BannerAdManager(service, "banner");
        var interstitial = new InterstitialAdManager(service, new Tresk.Game.Tests.App.Ads.TestWallClock(), "interstitial");
        banner.CreateAndLoad();
        // The banner gets two seconds to load before the scene exists, so the layout is measured
        // with the banner in place.
        host.Advance(2);
        var table = new TableScene(new TableServices
        {
            Files = new MemoryFileStore(),
            Ads = () => new TableAds(interstitial, banner),
            Autoplay = true,
            Random = new SeededRandomSource(seed),
            Settings = new GameSettings(host.Context.Settings),
            Profile = new PlayerProfile(host.Context.Settings),
        });
        host.Load(table);
        return (host, table);
    }

    private static void RunUntil(HeadlessHost host, Func<bool> done, string what, double maxSeconds = 200)
    {
        // The limit counts host time, so a slow machine can't cause a timeout. A condition that
        // already holds takes no step at all.
        var limit = host.Now + maxSeconds;
        while (!done())
        {
            Assert.True(host.Now < limit, $"{what} did not happen within {maxSeconds} s");
            host.Step();
        }
    }

    /// <summary>
    /// The ratios are 1.78 for the first three, 1.33 for the next two, then 2.33 and 2.37.
    /// </summary>
    public static TheoryData<int, int> Shapes => new()
    {
        { 800, 450 }, { 1280, 720 }, { 1920, 1080 }, { 800, 600 }, { 1024, 768 }, { 1680, 720 }, { 2560, 1080 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheTrickWinnerNote_AndEveryTrumpBadge_StandOverBareFelt(int width, int height)
    {
        var (host, table) = Open(width, height);
        var view = table.View;
        RunUntil(host, () => view.TrickWinnerShown is not null, "a decided trick");
        // Every seat's trump badge shows, as for whoever named trumps.
        var badges = Enumerable.Range(1, 3).Select(v => view.seatViews[v].viewParticipantInfo!).ToList();
        foreach (var badge in badges) badge.ShowSelectedTrump(true);
        // And what shows from the first collected trick on.
        view.lastTrickButton!.SetActive(true);
        view.wonTricksPile!.SetActive(true);
        var note = view.trickWinnerNote!;
        // The badge image's parent is measured, so whatever surrounds the image has to stand clear
        // too.
        var chips = badges.Select(b => b.selectedTrump!.Parent!).ToList();
        foreach (var item in chips.Prepend(note)) BareFelt.Assert(item, table.Root, host.Viewport.VisibleWorldSize, $"at {width}x{height}");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheUsersHand_KeepsToTheBottomEdge_WhateverTheWindowsShape(int width, int height)
    {
        var (host, table) = Open(width, height);
        var hand = table.UserHand;
        // Cards still in flight would give a false bottom edge, so the wait also asks that each
        // lies within 0.001 of its place in the hand.
        RunUntil(host, () => hand.cardsInHand.Count == 9 && table.Controller.GetGameState() == com.kelm.cardgames.core.GameState.GS_BIDDING_CALL
            && hand.cardsInHand.TrueForAll(c => Vector3.Distance(c.Node.LocalPosition, c.currentPositionInHand) < 1e-3f), "the dealt hand");
        var bottom = hand.cardsInHand.Min(c => c.Node.WorldBounds.Y);
        // World zero is the middle of the window, so a visible height of 900 would put the bottom
        // edge at -450.
        var edge = -host.Viewport.VisibleWorldSize.Y / 2;
        // Below 0 the lowest card would be cut off by the window; above 40 the hand would float
        // away from the edge.
        Assert.InRange(bottom - edge, 0, 40);
    }
}
