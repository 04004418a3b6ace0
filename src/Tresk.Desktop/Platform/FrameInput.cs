using System.Numerics;
using Raylib_cs;
using Tresk.Desktop.Input;

namespace Tresk.Desktop.Platform;

/// <summary>Everything the user did since the last frame, with positions already in design space.</summary>
internal sealed class FrameInput
{
    public List<PointerEvent> Pointer { get; } = new();

    public List<KeyboardKey> KeysPressed { get; } = new();

    /// <summary>Where the cursor is, in design units; meaningful while <see cref="PointerInside"/>.</summary>
    public Vector2 PointerPosition { get; set; }

    public bool PointerInside { get; set; }

    /// <summary>The cursor moved without a button (hover feedback may change).</summary>
    public bool Hovered { get; set; }

    public bool BackPressed { get; set; }

    public float Wheel { get; set; }

    public bool Any => Pointer.Count > 0 || KeysPressed.Count > 0 || Hovered || BackPressed || Wheel != 0;

    public void Clear()
    {
        Pointer.Clear();
        KeysPressed.Clear();
        Hovered = false;
        BackPressed = false;
        Wheel = 0;
    }
}
