/*
 * Checks KeyMap.Pairs for gaps and clashes: each Key but None and F11 needs a pair, and no Raylib
 * value may repeat, though a Key could.
 */
using Tresk.Desktop.Input;
using Tresk.Engine.Input;

namespace Tresk.Desktop.Tests.Platform;

public sealed class KeyMapTests
{
    [Fact]
    public void EveryGameKey_HasARaylibKey_ExceptTheWindowsOwnFullscreenKey()
    {
        var mapped = KeyMap.Pairs.Select(p => p.Key).ToHashSet();
        var missing = Enum.GetValues<Key>().Where(k => k is not Key.None and not Key.F11 && !mapped.Contains(k)).ToArray();
        Assert.Empty(missing);
        Assert.DoesNotContain(Key.F11, mapped);
        Assert.Equal(KeyMap.Pairs.Count, KeyMap.Pairs.Select(p => p.Raylib).Distinct().Count());
    }
}
