/*
 * Checks when SoftwareRendererThreads expects software rendering, and how many threads it gives a
 * screen size. The display, environment and render node are passed in as functions, so the result
 * doesn't depend on the machine running the tests.
 */
using Tresk.Desktop.Platform;

namespace Tresk.Desktop.Tests.Platform;

public sealed class SoftwareRendererThreadsTests
{
    /// <summary>
    /// Which displays get the software renderer's thread count: <paramref name="server"/> lists the X
    /// server's extensions ("-" for no server to ask), <paramref name="environment"/> NAME=VALUE pairs.
    /// </summary>
    [Theory]
    [InlineData("", "", true, "the X server offers no direct rendering")]
    [InlineData("DRI3 DRI2", "", true, null)]
    [InlineData("DRI2", "", true, null)]
    [InlineData("DRI3", "", false, "no GPU render node can be opened")]
    [InlineData("NV-GLX", "", false, null)]
    [InlineData("DRI3", "LIBGL_ALWAYS_SOFTWARE=1", true, "LIBGL_ALWAYS_SOFTWARE is set")]
    [InlineData("DRI3", "LIBGL_ALWAYS_SOFTWARE=0", true, null)]
    [InlineData("DRI3", "GALLIUM_DRIVER=llvmpipe", true, "GALLIUM_DRIVER is llvmpipe")]
    [InlineData("", "GALLIUM_DRIVER=softpipe", false, null)]
    [InlineData("", "LIBGL_ALWAYS_SOFTWARE=true GALLIUM_DRIVER=zink", false, null)]
    [InlineData("-", "", false, null)]
    public void Display_ForeseesSoftwareGl_AsMesasLoaderWouldPickIt(string server, string environment, bool renderNode, string? reason)
    {
        var extensions = server.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Only "-" gives null, for no server to ask; other text gives a lookup, even if it lists
        // no extensions.
        Func<string, bool>? serverHas = server == "-" ? null : extensions.Contains;
        // "GALLIUM_DRIVER=zink" becomes the name GALLIUM_DRIVER with the value zink; a name not
        // listed reads as null, like an unset variable.
        var variables = environment.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=')).ToDictionary(p => p[0], p => p[1]);
        Assert.Equal(reason, SoftwareRendererThreads.Software(serverHas, name => variables.GetValueOrDefault(name), () => renderNode));
    }

    /// <summary>
    /// The count follows the size: 1366x768 still gets 2, 1600x900 gets 3, and 1920x1200 gets null
    /// although 1920x1080 gets 3.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 2)]
    [InlineData(1366, 768, 2)]
    [InlineData(1600, 900, 3)]
    [InlineData(1920, 1080, 3)]
    [InlineData(1920, 1200, null)]
    [InlineData(3840, 2160, null)]
    [InlineData(0, 0, null)]
    public void ScreenSize_GivesTheThreadCount(int width, int height, int? threads) =>
        Assert.Equal(threads, SoftwareRendererThreads.ThreadsFor(width, height));
}
