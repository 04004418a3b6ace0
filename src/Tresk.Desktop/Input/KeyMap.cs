/*
 * Builds one fixed table pairing Raylib keys with engine keys; RaylibInputFeeder indexes it by
 * Raylib code and also walks it when polling key state. A Raylib key may therefore appear only
 * once, since a duplicate would make ToDictionary throw, while an engine key may repeat.
 */
using Raylib_cs;
using Tresk.Engine.Input;

namespace Tresk.Desktop.Input;

/// <summary>Raylib's keyboard keys for each key the game reads.</summary>
internal static class KeyMap
{
    public static readonly IReadOnlyList<(KeyboardKey Raylib, Key Key)> Pairs = Build();

    private static (KeyboardKey, Key)[] Build()
    {
        var pairs = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape),
            (KeyboardKey.Enter, Key.Enter),
            (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Space, Key.Space),
            (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Left, Key.Left),
            (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Up, Key.Up),
            (KeyboardKey.Down, Key.Down),
            (KeyboardKey.LeftControl, Key.LeftControl),
            (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftShift, Key.LeftShift),
            (KeyboardKey.RightShift, Key.RightShift),
        };
        // Adding i relies on both enums numbering A to Z consecutively.
        for (var i = 0; i < 26; i++) pairs.Add((KeyboardKey.A + i, Key.A + i));
        for (var i = 0; i < 10; i++) pairs.Add((KeyboardKey.Zero + i, Key.D0 + i));
        // Keypad digits share the top row's engine keys: i = 3 adds Key.D0 + 3 a second time.
        for (var i = 0; i < 10; i++) pairs.Add((KeyboardKey.Kp0 + i, Key.D0 + i));
        // F11 belongs to the window (fullscreen); the game never sees it.
        for (var i = 0; i < 12; i++)
            if (Key.F1 + i != Key.F11) pairs.Add((KeyboardKey.F1 + i, Key.F1 + i));
        return pairs.ToArray();
    }
}
