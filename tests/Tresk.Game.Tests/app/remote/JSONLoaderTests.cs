/*
 * Checks which paths JSONLoader agrees to read below its root folder, and what callers get when it
 * reads nothing. The constructor builds a fresh folder tree for each test case, with good, broken,
 * binary and linked files and one document outside the root, and Dispose deletes it. The tests
 * load through the type information in PageJson and expect null or an empty list, not an
 * exception, for whatever cannot be used.
 */
using System.Text.Json.Serialization;
using Tresk.Game.App.Remote;

namespace Tresk.Game.Tests.App.Remote;

public sealed partial class JSONLoaderTests : IDisposable
{
    /// <summary>
    /// Holds its data in public fields, which System.Text.Json skips by default; without
    /// IncludeFields on PageJson, title and number would keep their initial values.
    /// </summary>
    public sealed class Page
    {
        public string title = "";
        public int number;
    }

    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(Page))]
    [JsonSerializable(typeof(List<Page>))]
    internal sealed partial class PageJson : JsonSerializerContext;

    /// <summary>
    /// Parent of the resource root, so a test can place a file just outside that root; the GUID
    /// keeps test cases that run at the same time apart.
    /// </summary>
    private readonly string _outer = Path.Combine(Path.GetTempPath(), "tresk-json-" + Guid.NewGuid().ToString("N"));
    private readonly JSONLoader _loader;

    public JSONLoaderTests()
    {
        var root = Path.Combine(_outer, "resources");
        Directory.CreateDirectory(Path.Combine(root, "help"));
        File.WriteAllText(Path.Combine(root, "page.json"), "{\"title\":\"Deal\",\"number\":1}");
        File.WriteAllText(Path.Combine(root, "help", "pages.json"), "{\"Wrapper\":[{\"title\":\"Bid\",\"number\":2},{\"title\":\"Trump\",\"number\":3}]}");
        File.WriteAllBytes(Path.Combine(root, "binary.json"), [0xC3, 0x28, 0xFF, 0x00]);
        File.WriteAllText(Path.Combine(root, "broken.json"), "{\"title\":");
        // A real, readable document beside the root: when "../secret" or a link to it gives null,
        // that is a refusal and not merely a missing file.
        File.WriteAllText(Path.Combine(_outer, "secret.json"), "{\"title\":\"outside\",\"number\":9}");
        // Creating symbolic links can need a special privilege on Windows; without it this line
        // throws and every test of the class fails.
        File.CreateSymbolicLink(Path.Combine(root, "linkedOut.json"), Path.Combine(_outer, "secret.json"));
        Directory.CreateSymbolicLink(Path.Combine(root, "outside"), _outer);
        File.CreateSymbolicLink(Path.Combine(root, "linkedIn.json"), Path.Combine(root, "page.json"));
        _loader = new JSONLoader(root);
    }

    /// <summary>
    /// A recursive delete removes links without entering them, so the "outside" link, which points
    /// back at this folder, causes no loop.
    /// </summary>
    public void Dispose() => Directory.Delete(_outer, recursive: true);

    /// <summary>
    /// The extension may be left out or written in any case, and one leading slash of either kind
    /// is ignored.
    /// </summary>
    [Theory]
    [InlineData("page")]
    [InlineData("page.json")]
    [InlineData("page.JSON")]
    [InlineData("page.Json")]
    [InlineData("/page")]
    [InlineData("\\page.json")]
    public void SpellingsOfOneResource_LoadTheSameDocument(string path)
    {
        var page = _loader.LoadObject(path, PageJson.Default.Page);
        Assert.Equal(("Deal", 1), (page!.title, page.number));
    }

    /// <summary>
    /// One leading slash is accepted, but two are refused, in either style. "help/../../secret"
    /// goes down one level and up two, so it ends beside the root.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("../secret.json")]
    [InlineData("help/../../secret")]
    [InlineData("..\\secret")]
    [InlineData("//page")]
    [InlineData("/\\page")]
    [InlineData("C:/page")]
    [InlineData("file:page")]
    public void PathsThatLeaveTheResourceFolder_AreRefusedWithALogLine(string path)
    {
        using var log = new LogCapture();
        Assert.Null(_loader.LoadObject(path, PageJson.Default.Page));
        Assert.Empty(_loader.LoadArray(path, PageJson.Default.ListPage));
        // One line for each of the two calls above, so objects and arrays are both refused with a
        // trace.
        Assert.Equal(2, log.Count("refused resource path"));
    }

    /// <summary>
    /// Nothing is left of these paths once the slash or extension is taken off. Two lines are
    /// expected because the empty text is reported both when reading and when parsing.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("/")]
    [InlineData(".json")]
    public void EmptyPath_LogsAndGivesNothing(string path)
    {
        using var log = new LogCapture();
        Assert.Null(_loader.LoadObject(path, PageJson.Default.Page));
        Assert.Equal(1, log.Count("ReturnFileResource -> path is empty."));
        Assert.Equal(1, log.Count("ReturnDatabase -> result text is empty."));
    }

    /// <summary>
    /// "binary" exists but is not text and "help" is a folder; both must look the same to a caller
    /// as a missing file.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("binary")]
    [InlineData("help")]
    public void MissingOrNonTextResource_GivesDefaultsAndEmptyList(string path)
    {
        Assert.Null(_loader.LoadObject(path, PageJson.Default.Page));
        Assert.Empty(_loader.LoadArray(path, PageJson.Default.ListPage));
        Assert.Equal("", _loader.ReturnFileResource(path));
    }

    [Fact]
    public void Arrays_ComeFromTheWrapperField_AndMalformedDocumentsGiveNothing()
    {
        var pages = _loader.LoadArray("help/pages.json", PageJson.Default.ListPage);
        Assert.Equal(["Bid", "Trump"], pages.Select(p => p.title));
        Assert.Null(_loader.LoadObject("broken", PageJson.Default.Page));
        Assert.Empty(_loader.LoadArray("broken", PageJson.Default.ListPage));
    }

    /// <summary>
    /// The second case reaches the outside file through a linked folder, so checking only the last
    /// part of a path for a link would not be enough.
    /// </summary>
    [Theory]
    [InlineData("linkedOut", null)]
    [InlineData("outside/secret", null)]
    [InlineData("linkedIn", "Deal")]
    public void Links_AreFollowedOnlyWhileTheyStayInsideTheFolder(string path, string? title)
    {
        Assert.Equal(title, _loader.LoadObject(path, PageJson.Default.Page)?.title);
    }
}
