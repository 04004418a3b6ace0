using Tresk.Engine.Hosting;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scenes;
using Tresk.Engine.Tweens;

namespace Tresk.Engine.Tests.Tweens;

/// <summary>One node in a loaded scene on a headless host: the smallest stage a tween can run on.</summary>
internal static class TweenStage
{
    public static (HeadlessHost Host, Node Node, TweenRunner Tweens) Create()
    {
        var host = new HeadlessHost();
        var node = new Node("n");
        host.Load(new Scene("t", s => s.Root.AddChild(node)));
        return (host, node, node.Scene!.Tweens);
    }
}
