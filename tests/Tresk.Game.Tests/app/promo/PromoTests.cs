/*
 * Checks how the promotion button, its store link and its downloaded document follow from settings
 * and server answers. Most tests write keys into an in-memory settings store, call
 * UpdateFromSettings to bring them into AppPromo, and then look at the button node or at the
 * addresses the Opener recorded. The LoadConfig tests collect answers through a callback; where a
 * queue is given, the answer arrives only once that queue is drained.
 */
using Tresk.Engine.Nodes;
using Tresk.Engine.Storage;
using Tresk.Game.App.Promo;
using Tresk.Game.App.Share;
using Tresk.Game.Tests.App.Remote;

namespace Tresk.Game.Tests.App.Promo;

public sealed class PromoTests
{
    private sealed class Opener : IUrlOpener
    {
        /// <summary>
        /// Keeps each address in call order, so a test can tell a link that was not opened from one
        /// opened wrongly or twice.
        /// </summary>
        public readonly List<string> Opened = new();

        public bool OpenUrl(string url)
        {
            Opened.Add(url);
            return true;
        }

        public bool OpenMailLink(string mailto) => false;
    }

    /// <summary>
    /// Passes no web client or queue, so a test that downloads has to build its own AppPromo.
    /// </summary>
    private static (AppPromo Promo, ButtonNode Button, Opener Opener, MemorySettingsStore Settings) Make(string storePage = "https://store.example.org/details")
    {
        var settings = new MemorySettingsStore();
        var button = new ButtonNode("promo", "label");
        var opener = new Opener();
        return (new AppPromo(button, settings, opener, storePage), button, opener, settings);
    }

    /// <summary>
    /// Only a stored 1 turns the button on: a missing key (null), 0 and 2 all leave it hidden with
    /// its first label, even though a promotion text is stored.
    /// </summary>
    [Theory]
    [InlineData(null, false, "label")]
    [InlineData(0, false, "label")]
    [InlineData(2, false, "label")]
    [InlineData(1, true, "Card Night")]
    public void Button_FollowsTheStoredSwitch(int? enabled, bool shown, string label)
    {
        var (promo, button, _, settings) = Make();
        if (enabled is { } e) settings.SetInt(AppPromo.KEY_IS_ENABLED, e);
        settings.SetString(AppPromo.KEY_TEXT, "Card Night");
        promo.UpdateFromSettings();
        Assert.Equal(shown, button.ActiveSelf);
        Assert.Equal(label, button.Label!.Text);

        // Asking for the button does not override the switch: a hidden one stays hidden and keeps
        // its label, while a shown one changes from the stored text to "Other Apps".
        promo.ShowPromoButton();
        Assert.Equal(shown, button.ActiveSelf);
        Assert.Equal(shown ? "Other Apps" : label, button.Label.Text);
    }

    /// <summary>
    /// The second case already has a query, so the package is joined with &amp; instead of ?, and
    /// it is escaped: "a b&amp;c" becomes a%20b%26c. An empty store page or package gives no link
    /// at all, and then nothing is opened.
    /// </summary>
    [Theory]
    [InlineData("https://store.example.org/details", "org.example.cards", "https://store.example.org/details?id=org.example.cards&hl=en")]
    [InlineData("https://store.example.org/apps?ref=tresk", "a b&c", "https://store.example.org/apps?ref=tresk&id=a%20b%26c&hl=en")]
    [InlineData("", "org.example.cards", null)]
    [InlineData("https://store.example.org/details", "", null)]
    public void PromoLink_NamesThePackageOnTheStorePage(string storePage, string package, string? expected)
    {
        var (promo, _, opener, settings) = Make(storePage);
        settings.SetString(AppPromo.KEY_PACKAGE_NAME, package);
        promo.UpdateFromSettings();
        promo.OpenPromoLink();
        Assert.Equal(expected, promo.PromoLink());
        Assert.Equal(expected is null ? [] : [expected], opener.Opened);
    }

    [Fact]
    public void SaveToSettings_WritesTheThreeKeysThatUpdateFromSettingsReads()
    {
        var (promo, button, _, settings) = Make();
        promo.SaveToSettings(new PromoDocument { isEnabled = true, promoText = "Card Night", promoPackageName = "org.example.cards" });
        Assert.Equal((1, "Card Night", "org.example.cards"),
            (settings.GetInt(AppPromo.KEY_IS_ENABLED), settings.GetString(AppPromo.KEY_TEXT), settings.GetString(AppPromo.KEY_PACKAGE_NAME)));
        // The button and package name are checked after this call, so the values have made the
        // whole trip through the store.
        promo.UpdateFromSettings();
        Assert.True(button.ActiveSelf);
        Assert.Equal("org.example.cards", promo.promoPacakgeName);
    }

    [Fact]
    public async Task LoadConfig_WithNoAddress_AnswersNothing()
    {
        var (promo, _, _, _) = Make();
        var answers = new List<PromoDocument?>();
        await promo.LoadConfig(answers.Add);
        // The callback must still run exactly once, with null, so a caller waiting for an answer
        // is not left hanging.
        Assert.Equal([null], answers);
    }

    /// <summary>
    /// The 500 case carries well-formed JSON, so it is the status that must reject it; the HTML
    /// case has a good status and must fail on its body.
    /// </summary>
    [Theory]
    [InlineData(200, "{\"isEnabled\":true,\"promoText\":\"Card Night\",\"promoPackageName\":\"org.example.cards\"}", "Card Night")]
    [InlineData(200, "<html/>", null)]
    [InlineData(500, "{\"isEnabled\":true,\"promoText\":\"from an error page\"}", null)]
    public async Task LoadConfig_PassesOnlyAGoodDocument(int status, string body, string? text)
    {
        await using var server = LocalHttpServer.Serving(status, body);
        using var web = new Tresk.Engine.Web.HttpWebClient(TimeSpan.FromSeconds(20));
        var queue = new Tresk.Engine.Threading.MainThreadQueue();
        var promo = new AppPromo(new ButtonNode("promo", "label"), new MemorySettingsStore(), new Opener(), "", web, queue)
        {
            PROMO_CONFIG_URL = server.Url,
        };
        var answers = new List<PromoDocument?>();
        await promo.LoadConfig(answers.Add);
        // The request is finished, but its answer waits in the queue until Drain runs it on this
        // thread.
        Assert.Empty(answers);
        queue.Drain();
        Assert.Equal([text], answers.Select(d => d?.promoText));
    }
}
