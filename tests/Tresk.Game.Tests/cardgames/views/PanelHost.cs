using Tresk.Engine.Hosting;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scenes;

namespace Tresk.Game.Tests.CardGames.Views;

/// <summary>A headless host showing one scene built by the test, on a manual clock.</summary>
internal static class PanelHost
{
    public static HeadlessHost Open(Action<Node> build, double frameTime = 1.0 / 60)
    {
        var host = new HeadlessHost(frameTime: frameTime);
        host.Load(new Scene("table", s => build(s.Root)));
        return host;
    }
}
