using System.Numerics;
using Tresk.Engine.Scenes;

namespace Tresk.Engine.Nodes;

public partial class Node
{
    /// <summary>Appends <paramref name="child"/> as the last child (taking it from its old parent) and returns it.</summary>
    public T AddChild<T>(T child) where T : Node
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>
    /// Moves this node under <paramref name="parent"/> as its last child (null detaches it). With
    /// <paramref name="keepWorldPosition"/> the world position, rotation and scale stay as they were.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (IsDestroyed) return;
        if (parent is { IsDestroyed: true })
        {
            Logging.Log.Warn($"{this} was not moved under {parent}, which is destroyed");
            return;
        }
        if (parent == _parent && parent is not null) { SetAsLastSibling(); return; }
        for (var p = parent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent {this} under its own descendant {parent}.");

        Vector3 worldPos = default;
        float worldRot = 0;
        Vector3 worldScale = default;
        if (keepWorldPosition)
        {
            worldPos = Position;
            worldRot = WorldRotation;
            worldScale = LossyScale;
        }

        _parent?._children.Remove(this);
        _parent?.Changed();
        _parent = parent;
        parent?._children.Add(this);
        MarkWorldDirty();
        SetSceneRecursive(parent?._scene);

        if (keepWorldPosition)
        {
            var parentRot = parent?.WorldRotation ?? 0f;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _rotation = worldRot - parentRot;
            _localScale = new Vector3(
                parentScale.X == 0 ? worldScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? worldScale.Y : worldScale.Y / parentScale.Y,
                parentScale.Z == 0 ? worldScale.Z : worldScale.Z / parentScale.Z);
            Position = worldPos;
        }
        Changed();
    }

    /// <summary>Index among the parent's children; setting it moves the node (clamped to the valid range).</summary>
    public int SiblingIndex
    {
        get => _parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (_parent is null) return;
            var list = _parent._children;
            var target = Math.Clamp(value, 0, list.Count - 1);
            var current = list.IndexOf(this);
            if (current == target) return;
            list.RemoveAt(current);
            list.Insert(target, this);
            Changed();
        }
    }

    /// <summary>Moves the node after its siblings: among equal drawing orders it then draws on top.</summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>The first direct child named <paramref name="name"/>; a path "a/b" walks down.</summary>
    public Node? Find(string name)
    {
        var node = this;
        foreach (var part in name.Split('/'))
        {
            Node? next = null;
            foreach (var c in node._children)
                if (c.Name == part) { next = c; break; }
            if (next is null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>The first node of this subtree (itself included, depth first) with the given name.</summary>
    public Node? FindInChildren(string name)
    {
        if (Name == name) return this;
        foreach (var c in _children)
            if (c.FindInChildren(name) is { } hit) return hit;
        return null;
    }

    /// <summary>
    /// Removes the node and its subtree for good: components get their destroy hook, every tween on
    /// the subtree is killed without completing, and the node leaves its parent. Calling it again does nothing.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        DestroyRecursive();
        _parent?._children.Remove(this);
        _parent?.Changed();
        _parent = null;
        SetSceneRecursive(null);
    }

    private void DestroyRecursive()
    {
        for (var i = _children.Count - 1; i >= 0; i--) _children[i].DestroyRecursive();
        foreach (var c in _components.ToArray()) c.RunDestroy();
        KillTweens();
        IsDestroyed = true;
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        if (_scene == scene) return;
        var old = _scene;
        _scene = scene;
        foreach (var c in _components)
        {
            old?.Unregister(c);
            scene?.Register(c);
        }
        // Running tweens follow the node, so a node kept across scenes keeps animating.
        if (old is not null && scene is not null)
            foreach (var t in TweenList)
                if (t.IsActive && t.ParentSequence is null) scene.Tweens.Adopt(t);
        OnSceneChanged(old, scene);
        foreach (var child in _children) child.SetSceneRecursive(scene);
    }

    /// <summary>Called when the node joins or leaves a scene (node kinds that need per-frame work hook in here).</summary>
    protected virtual void OnSceneChanged(Scene? oldScene, Scene? newScene) { }

    /// <summary>Makes this node the root of <paramref name="scene"/>.</summary>
    internal void BecomeRootOf(Scene scene) => SetSceneRecursive(scene);
}
