using Tresk.Engine.Hosting;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scenes;

namespace Tresk.Game.Tests;

/// <summary>A headless host showing one empty scene; tests add nodes to <see cref="Root"/>.</summary>
internal sealed class SceneFixture
{
    public SceneFixture()
    {
        Host = new HeadlessHost();
        Host.Load(new Scene("test"));
    }

    public HeadlessHost Host { get; }

    public Node Root => Host.Scenes.Active!.Root;

    /// <summary>Adds a node with a component and runs a zero-length frame so the component starts.</summary>
    public T Add<T>(T component, string name = "node", Node? parent = null) where T : Component
    {
        var node = (parent ?? Root).AddChild(new Node(name));
        node.AddComponent(component);
        Host.Frame(0);
        return component;
    }
}
