/*
 * Checks that a table built in the background, a bit per frame while the lobby stays active, ends
 * up with the same deal as a table opened directly. The test steps a headless host until the load
 * reports it is built, lets the table take over, runs to the bidding and compares the hands with
 * those of a TableRig. Both use seed 7, without which the comparison would mean nothing.
 */
using cardgames.stats;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Hosting;
using Tresk.Engine.Randomness;
using Tresk.Engine.Scenes;
using Tresk.Engine.Storage;
using Tresk.Game.App.Table;

namespace Tresk.Game.Tests.App.Table;

public sealed class BackgroundBuildTests
{
    [Fact]
    public void ATableLoadedBehindTheLobby_IsBuiltOverSeveralFrames_AndDealsAsOneOpenedAtOnce()
    {
        var settings = new MemorySettingsStore();
        var host = new HeadlessHost(settings: settings) { FrameTime = 0.05 };
        host.Load(new Scene("lobby"));
        host.Scenes.Register("table", () => new TableScene(new TableServices
        {
            Files = new MemoryFileStore(),
            Random = new SeededRandomSource(7),
            Settings = new GameSettings(settings),
            Profile = new PlayerProfile(settings),
        }));

        var load = host.Scenes.LoadInBackground("table")!;
        var framesBuilding = 0;
        for (; !load.IsBuilt; framesBuilding++)
        {
            Assert.Equal("lobby", host.Scenes.Active!.Name);
            // Turns a load that never finishes into a failure instead of an endless loop.
            Assert.True(framesBuilding < 100, "the table was never built");
            host.Step();
        }
        Assert.True(framesBuilding > 2, $"built in {framesBuilding} frames");

        // The built table becomes the active scene only in a further frame.
        host.Step();
        var table = Assert.IsType<TableScene>(host.Scenes.Active);
        var limit = host.Now + 30;
        while (table.Controller.GetGameState() != GameState.GS_BIDDING_CALL)
        {
            Assert.True(host.Now < limit, "the deal never ended");
            host.Step();
        }

        var direct = new TableRig(7);
        direct.RunUntil(() => direct.State == GameState.GS_BIDDING_CALL, 30, "the direct table's deal");
        // Select keeps the order, so each seat must hold the same cards in the same sequence.
        for (var seat = 0; seat < 4; seat++)
            Assert.Equal(direct.Data.playerCards[seat].Select(c => c.rawValue), table.Controller.gameData.playerCards[seat].Select(c => c.rawValue));
    }
}
