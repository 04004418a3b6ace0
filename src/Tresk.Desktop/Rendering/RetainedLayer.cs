using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Engine.Rendering;

namespace Tresk.Desktop.Rendering;

/// <summary>
/// Decides how much of a frame can come from the picture kept of the last ones. The draw list is
/// compared with the previous frame's, item by item from the back: the leading run that is
/// unchanged (same node, same version of what it draws, same place, opacity and clip) is what the
/// kept picture may hold. Typically that is the felt, the seats, the scoreboard and the resting hand,
/// while a pulse, a toast or a moving card and whatever lies over it are drawn afresh each frame.
/// This class only plans; <see cref="RaylibRenderer"/> paints.
/// </summary>
internal sealed class RetainedLayer
{
    /// <summary>A kept picture that covers fewer items than this is not worth its copy.</summary>
    public const int MinItems = 4;

    private Entry[] _last = [];
    private int _lastCount;
    private bool _valid;

    /// <summary>Items drawn into the kept picture; meaningful while it is valid.</summary>
    public int Covered { get; private set; }

    /// <summary>Forgets the kept picture (window resized, textures repainted, a frame drawn without it).</summary>
    public void Invalidate() => _valid = false;

    /// <summary>
    /// Plans the frame of <paramref name="items"/>: whether the kept picture is used as it is
    /// (<see cref="LayerPlan.Reuse"/>), repainted with the first <see cref="LayerPlan.Covered"/>
    /// items (<see cref="LayerPlan.Rebuild"/>), or left out because too little stays still.
    /// </summary>
    public LayerPlan Plan(ReadOnlySpan<DrawItem> items)
    {
        var stable = 0;
        var n = Math.Min(items.Length, _lastCount);
        while (stable < n && _last[stable].Matches(items[stable])) stable++;
        Remember(items);

        // Grown only by a few items at once: while a deal lands card after card, repainting for
        // each one would cost more than it saves.
        if (_valid && stable >= Covered && stable < Covered + MinItems) return new LayerPlan(LayerAction.Reuse, Covered);
        if (stable < MinItems)
        {
            _valid = false;
            return new LayerPlan(LayerAction.Direct, 0);
        }

        _valid = true;
        Covered = stable;
        return new LayerPlan(LayerAction.Rebuild, stable);
    }

    private void Remember(ReadOnlySpan<DrawItem> items)
    {
        if (_last.Length < items.Length) _last = new Entry[Math.Max(items.Length, 2 * _last.Length)];
        for (var i = 0; i < items.Length; i++) _last[i] = new Entry(items[i]);
        // Drop references past the end so removed nodes can be collected.
        for (var i = items.Length; i < _lastCount; i++) _last[i] = default;
        _lastCount = items.Length;
    }

    private readonly struct Entry(in DrawItem item)
    {
        private readonly Node? _node = item.Node;
        private readonly int _version = item.Node.VisualVersion;
        private readonly Matrix3x2 _world = item.World;
        private readonly float _alpha = item.Alpha;
        private readonly Node? _clip = item.Clip;

        public bool Matches(in DrawItem item) =>
            ReferenceEquals(_node, item.Node) && _version == item.Node.VisualVersion && _world == item.World
            && _alpha == item.Alpha && ReferenceEquals(_clip, item.Clip);
    }
}

internal enum LayerAction
{
    /// <summary>Draw everything straight to the window.</summary>
    Direct,

    /// <summary>Paint the first items into the kept picture, then proceed as with reuse.</summary>
    Rebuild,

    /// <summary>Copy the kept picture to the window and draw only the items after it.</summary>
    Reuse,
}

internal readonly record struct LayerPlan(LayerAction Action, int Covered);
