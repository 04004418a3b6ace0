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

    /// <summary>
    /// Past this many pairs of items (current × last) between the runs that match at both ends, the
    /// items in between are not matched one by one but all count as changed.
    /// </summary>
    private const int MaxMatchedPairs = 64 * 1024;

    private Entry[] _last = [];
    private int _lastCount;
    private bool _valid;
    private bool[] _changed = [];
    private bool[] _lastChanged = [];
    private int[] _table = [];

    /// <summary>Items drawn into the kept picture; meaningful while it is valid.</summary>
    public int Covered { get; private set; }

    /// <summary>The kept picture holds the first <see cref="Covered"/> items of the last planned frame.</summary>
    public bool IsValid => _valid;

    /// <summary>Leading items of the last planned frame that were unchanged since the frame before it: everything that differs lies at or after this index.</summary>
    public int Unchanged { get; private set; }

    /// <summary>
    /// Whether the item at <paramref name="index"/> of the last planned frame may draw otherwise than
    /// anything the frame before drew in its place. The two lists are matched as a common
    /// subsequence of equal items (the leading and trailing runs, then the items between them), so
    /// a card put into or taken out of the middle of the list changes only itself.
    /// </summary>
    public bool Differs(int index) => index >= Unchanged && _changed[index];

    /// <summary>Whether the item at <paramref name="index"/> of the frame before the last planned one has no equal in it (see <see cref="Differs"/>).</summary>
    public bool DiffersBefore(int index) => index >= Unchanged && _lastChanged[index];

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
        Unchanged = stable;
        Match(items, stable);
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

    /// <summary>Marks which items of this frame and of the last have no equal in the other, past the leading <paramref name="stable"/>.</summary>
    private void Match(ReadOnlySpan<DrawItem> items, int stable)
    {
        if (_changed.Length < items.Length) _changed = new bool[Math.Max(items.Length, 2 * _changed.Length)];
        if (_lastChanged.Length < _lastCount) _lastChanged = new bool[Math.Max(_lastCount, 2 * _lastChanged.Length)];
        var tail = 0;
        while (stable + tail < Math.Min(items.Length, _lastCount) && _last[_lastCount - 1 - tail].Matches(items[items.Length - 1 - tail])) tail++;
        var a = items.Length - tail - stable;
        var b = _lastCount - tail - stable;
        _changed.AsSpan(stable, a).Fill(true);
        _changed.AsSpan(stable + a, tail).Clear();
        _lastChanged.AsSpan(stable, b).Fill(true);
        _lastChanged.AsSpan(stable + b, tail).Clear();
        if (a == 0 || b == 0 || (long)a * b > MaxMatchedPairs) return;

        // The longest common subsequence of the items between: table[i, j] is its length for the
        // current items from stable + i and the last ones from stable + j on.
        var width = b + 1;
        if (_table.Length < (a + 1) * width) _table = new int[(a + 1) * width];
        var table = _table.AsSpan(0, (a + 1) * width);
        table.Slice(a * width, width).Clear();
        for (var i = a - 1; i >= 0; i--)
        {
            table[i * width + b] = 0;
            for (var j = b - 1; j >= 0; j--)
                table[i * width + j] = _last[stable + j].Matches(items[stable + i])
                    ? table[(i + 1) * width + j + 1] + 1
                    : Math.Max(table[(i + 1) * width + j], table[i * width + j + 1]);
        }

        for (int i = 0, j = 0; i < a && j < b;)
        {
            if (_last[stable + j].Matches(items[stable + i]))
            {
                _changed[stable + i] = false;
                _lastChanged[stable + j] = false;
                i++;
                j++;
            }
            else if (table[(i + 1) * width + j] >= table[i * width + j + 1]) i++;
            else j++;
        }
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

/// <summary>What a frame did to the kept picture.</summary>
internal enum KeptUpdate
{
    /// <summary>Left as it was (or not used).</summary>
    None,

    /// <summary>Changed only where its items changed, from the last kept picture or the last frame.</summary>
    Mended,

    /// <summary>Painted whole.</summary>
    Repainted,
}
