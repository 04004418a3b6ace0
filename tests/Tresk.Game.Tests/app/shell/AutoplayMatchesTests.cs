using cardgames.stats;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Hosting;
using Tresk.Engine.Randomness;
using Tresk.Engine.Storage;
using Tresk.Game.App.Table;

namespace Tresk.Game.Tests.App.Shell;

public sealed class AutoplayMatchesTests
{
    [Fact]
    public void AutoplayedTable_StartsTheNextMatchItself_SoMatchesKeepCounting()
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(GameSettings.KEY_SCORE_LENGTH, 26);
        var host = new HeadlessHost(settings: settings) { FrameTime = 0.05 };
        var session = new GameSession { type = GameMode.Tresk4 };
        var profile = new PlayerProfile(settings);
        host.Load(new TableScene(new TableServices
        {
            Files = new MemoryFileStore(), Autoplay = true, Random = new SeededRandomSource(4), Session = session,
            Settings = new GameSettings(settings), Profile = profile,
        }));
        for (var minutes = 0; minutes < 240 && profile.GetMatchCompleteCount(GameMode.Tresk4) < 2; minutes++) host.Advance(60);
        Assert.True(profile.GetMatchCompleteCount(GameMode.Tresk4) >= 2,
            $"only {profile.GetMatchCompleteCount(GameMode.Tresk4)} matches completed in four hours of play");
    }
}
