namespace Tresk.Desktop.Tests.Smoke;

public sealed class WindowIdentitySmokeTests
{
    /// <summary>
    /// The window carries the application id as its class (which matches it to its desktop entry)
    /// and the game's icon: on a first start painted from the card art once it exists, on the next
    /// start from the icons the first one kept, before the window is mapped.
    /// </summary>
    [XvfbFact]
    public void Window_HasTheApplicationClassAndIcon_PaintedFirstThenFromTheCache()
    {
        using var game = new GameProcess();
        var script = """
            set -u
            for start in first again; do
              log="$1/$start.log"
              # Kept running until asked to quit, so the window is still there to be looked at.
              dotnet "$2" --data-dir "$1" --log --scene lobby --exit-after 60 2>"$log" >/dev/null &
              game=$!
              while kill -0 $game 2>/dev/null && ! grep -q 'Window icon set' "$log"; do sleep 0.05; done
              window=$(timeout 20 xdotool search --sync --name '^Tresk$' | head -n 1)
              echo "$start $(xprop -id "$window" WM_CLASS)"
              echo "$start $(xprop -id "$window" _NET_WM_ICON | head -n 1)"
              kill -TERM $game
              wait $game
              echo "$start exit $?"
              grep -h 'Window icon set' "$log" | sed "s/^/$start /"
            done
            """;
        var (code, output) = game.RunScript("1280x720x24", script);
        Assert.True(code == 0, $"exit code {code}:\n{output}");
        foreach (var start in new[] { "first", "again" })
        {
            Assert.Contains($"{start} WM_CLASS(STRING) = \"org.tresk.Tresk\", \"org.tresk.Tresk\"", output);
            Assert.Contains($"{start} _NET_WM_ICON(CARDINAL) = \tIcon (16 x 16):", output);
            Assert.Contains($"{start} exit 0", output);
        }

        Assert.Contains("first Window icon set (painted", output);
        Assert.Contains("again Window icon set (from the cache", output);
    }
}
