/*
 * Feeds hand-made edges to an EdgeFeeder, which passes the ones it accepts to an InputState and
 * returns whether it took them. BeginFrame then makes queued input visible frame by frame, so each
 * test feeds first, begins a frame and only then looks. The feeder remembers earlier edges, so the
 * order of calls matters. The last tests cover ElfSymbols, which finds function names in a native
 * library's bytes.
 */
using System.Numerics;
using Raylib_cs;
using Tresk.Desktop.Input;
using Tresk.Desktop.Tests.Smoke;
using Tresk.Engine.Input;

namespace Tresk.Desktop.Tests.Input;

/// <summary>Edges queued by the window system's callbacks, turned into the engine's input.</summary>
public sealed class InputEdgeTests
{
    private static InputEdge Mouse(bool down, float x, float y) => new(InputEdgeKind.MouseButton, GlfwEventTap.MouseButtonLeft, down, new Vector2(x, y));

    /// <summary>
    /// Begins the given number of frames and collects the touch of each. A frame without a touch
    /// adds nothing, so the list can be shorter than the count.
    /// </summary>
    private static List<(PointerPhase Phase, Vector2 Position)> Frames(InputState input, int count)
    {
        var seen = new List<(PointerPhase, Vector2)>();
        for (var i = 0; i < count; i++)
        {
            input.BeginFrame();
            if (input.TryGetTouch(out var touch)) seen.Add((touch.Phase, touch.Position));
        }
        return seen;
    }

    [Fact]
    public void AClickWhollyInsideOnePoll_IsAPressThenARelease_WhereItHappened()
    {
        var input = new InputState();
        var feeder = new RaylibInputFeeder.EdgeFeeder();
        // Both edges are queued before any frame begins. They must spread over two frames, or the
        // press would be lost; the third frame shows that nothing follows.
        Assert.True(feeder.Feed(input, Mouse(true, 120, 80), inside: true));
        Assert.True(feeder.Feed(input, Mouse(false, 120, 80), inside: true));
        Assert.Equal([(PointerPhase.Began, new Vector2(120, 80)), (PointerPhase.Ended, new Vector2(120, 80))], Frames(input, 3));
    }

    [Fact]
    public void APressOutsideTheWindow_AndItsRelease_AreDropped_AsAreOtherButtons()
    {
        var input = new InputState();
        var feeder = new RaylibInputFeeder.EdgeFeeder();
        Assert.False(feeder.Feed(input, Mouse(true, 5, 5), inside: false));
        // This release is inside the window and is still refused, because its press was not taken;
        // otherwise a touch would end that never began.
        Assert.False(feeder.Feed(input, Mouse(false, 5, 5), inside: true));
        Assert.False(feeder.Feed(input, new InputEdge(InputEdgeKind.MouseButton, 1, true, Vector2.Zero), inside: true));
        Assert.Empty(Frames(input, 2));
    }

    [Fact]
    public void AKeyTappedWithinOnePoll_IsSeenGoingDownThenUp()
    {
        var input = new InputState();
        var feeder = new RaylibInputFeeder.EdgeFeeder();
        Assert.True(feeder.Feed(input, new InputEdge(InputEdgeKind.Key, (int)KeyboardKey.Enter, true, Vector2.Zero), inside: true));
        Assert.True(feeder.Feed(input, new InputEdge(InputEdgeKind.Key, (int)KeyboardKey.Enter, false, Vector2.Zero), inside: true));
        // The feeder does not take this key, and says so by returning false.
        Assert.False(feeder.Feed(input, new InputEdge(InputEdgeKind.Key, (int)KeyboardKey.CapsLock, true, Vector2.Zero), inside: true));
        // Unlike a click, which needs two frames, a key's press and release both show in this one
        // frame.
        input.BeginFrame();
        Assert.True(input.GetKeyDown(Key.Enter));
        Assert.True(input.GetKeyUp(Key.Enter));
    }

    [Theory]
    [InlineData(KeyboardKey.Right, true)]
    [InlineData(KeyboardKey.Tab, true)]
    [InlineData(KeyboardKey.Enter, false)]
    [InlineData(KeyboardKey.Space, false)]
    public void AHeldKeysRepeat_MovesTheFocusOrHighlight_ButNeverPressesAgain(KeyboardKey held, bool repeats)
    {
        var input = new InputState();
        var feeder = new RaylibInputFeeder.EdgeFeeder();
        // The first press gets a frame of its own, so the count after the second BeginFrame covers
        // the repeat alone: 1 for Right and Tab, 0 for Enter and Space.
        feeder.Feed(input, new InputEdge(InputEdgeKind.Key, (int)held, true, Vector2.Zero), inside: true);
        input.BeginFrame();
        Assert.Equal(repeats, feeder.Feed(input, new InputEdge(InputEdgeKind.Key, (int)held, true, Vector2.Zero, IsRepeat: true), inside: true));
        input.BeginFrame();
        Assert.Equal(repeats ? 1 : 0, input.KeyEvents.Count(e => e.IsDown));
    }

    [LinuxFact]
    public void TheShippedRaylibLibrary_NamesTheGlfwCallbackSetters()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        // The library is read as plain bytes and not loaded, so no window or display is needed.
        var symbols = ElfSymbols.Read(File.ReadAllBytes(path), out var problem);
        Assert.True(symbols is not null, problem);
        // A symbol that an ELF file only imports normally has the value 0, so a value other than 0
        // shows that the library defines the function itself.
        foreach (var name in new[] { "glfwSetMouseButtonCallback", "glfwSetKeyCallback", "GetWindowHandle", "InitWindow" })
            Assert.True(symbols.TryGetFunction(name, out var value) && value != 0, name);
    }

    /// <summary>
    /// The second case starts with the ELF signature but ends after six bytes, too short for a
    /// header, so it gets the same reason as random bytes.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 }, "not an ELF file")]
    [InlineData(new byte[] { 0x7F, (byte)'E', (byte)'L', (byte)'F', 1, 1 }, "not an ELF file")]
    public void AFileThatIsNotA64BitElf_IsRefusedWithAReason(byte[] start, string reason)
    {
        Assert.Null(ElfSymbols.Read(start, out var problem));
        Assert.Equal(reason, problem);
    }

    [Fact]
    public void A32BitElfHeader_IsRefused()
    {
        // At 64 bytes, the size of a 64-bit ELF header, the length is no ground for refusal, so
        // the reason must come from the fifth byte, which marks a 32-bit file.
        var header = new byte[64];
        new byte[] { 0x7F, (byte)'E', (byte)'L', (byte)'F', 1, 1 }.CopyTo(header, 0);
        Assert.Null(ElfSymbols.Read(header, out var problem));
        Assert.Equal("not a 64-bit little-endian ELF file", problem);
    }
}
