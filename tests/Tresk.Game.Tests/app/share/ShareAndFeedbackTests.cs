/*
 * Checks what leaves the game for the outside world: web links, feedback mail and shared text.
 * Small doubles take the place of the opener, the clipboard and the toasts, and each test reads
 * back what they recorded. The recording opener runs the same UrlLaunch checks that the first test
 * pins down, so a refused address shows up as a missing entry in its list. The tests build up from
 * the address rules and the process start data to SendFeedback and NativeShare, and end with
 * ShellActions, which joins them.
 */
using System.Runtime.InteropServices;
using Tresk.Game.App.Share;
using Tresk.Game.App.Shell;

namespace Tresk.Game.Tests.App.Share;

public sealed class ShareAndFeedbackTests
{
    private sealed class RecordingOpener : IUrlOpener
    {
        public readonly List<string> Opened = new();

        public bool OpenUrl(string url)
        {
            // Refuses before recording, so Opened holds only addresses that passed the check and a
            // test can assert on that list alone.
            if (!UrlLaunch.IsWebAddress(url)) return false;
            Opened.Add(url);
            return true;
        }

        public bool OpenMailLink(string mailto)
        {
            if (!UrlLaunch.IsMailLink(mailto)) return false;
            Opened.Add(mailto);
            return true;
        }
    }

    private sealed class Clipboard(bool works) : IClipboard
    {
        public string? Text;

        public bool SetText(string text)
        {
            // Text stays null when the clipboard is set to fail, which lets the Share test tell a
            // failed copy from a copied empty string.
            if (works) Text = text;
            return works;
        }
    }

    private sealed class Toasts : IToastMessages
    {
        public readonly List<string> Shown = new();

        public void ShowToast(string message) => Shown.Add(message);
    }

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org/store?id=a.b&hl=en", true)]
    [InlineData("HTTPS://EXAMPLE.ORG/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("ftp://example.org/x", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("example.org", false)]
    [InlineData("https://example.org/a b", false)]
    [InlineData("https://example.org/\n--help", false)]
    [InlineData("http:/example.org", false)]
    [InlineData("", false)]
    public void WebAddresses_OnlyPlainHttpAndHttpsPass(string url, bool allowed)
    {
        Assert.Equal(allowed, UrlLaunch.IsWebAddress(url));
        // The same rows also test the mail check: only the row that begins with "mailto:" may pass
        // it. The comparison is case-sensitive, so a new row spelled "MAILTO:" would be expected
        // to fail IsMailLink.
        Assert.Equal(url.StartsWith("mailto:", StringComparison.Ordinal), UrlLaunch.IsMailLink(url));
    }

    [Theory]
    [InlineData("Linux", "xdg-open")]
    [InlineData("OSX", "open")]
    [InlineData("Windows", "explorer.exe")]
    public void Opener_IsStartedWithTheAddressAsItsOneArgument(string platform, string program)
    {
        // Full of characters a command shell would act on. They must arrive unchanged, as part of
        // one argument.
        const string url = "https://example.org/x?a=1&b=$(id);`id`|id";
        // Upper case gives the names that OSPlatform.Linux, OSPlatform.OSX and OSPlatform.Windows
        // carry: "Linux" becomes "LINUX".
        var info = UrlLaunch.StartInfo(url, OSPlatform.Create(platform.ToUpperInvariant()));
        Assert.Equal(program, info.FileName);
        Assert.False(info.UseShellExecute);
        // The address must travel in ArgumentList, where no quoting is needed. Process.Start
        // throws when both Arguments and ArgumentList are filled, so this one has to stay empty.
        Assert.Equal("", info.Arguments);
        Assert.Equal([url], info.ArgumentList);
    }

    [Theory]
    [InlineData("Tresk feedback", " Linux", "mailto:team@example.org?subject=Tresk%20feedback%20Linux")]
    [InlineData("Bug & idea?", " Windows", "mailto:team@example.org?subject=Bug%20%26%20idea%3F%20Windows")]
    [InlineData("Über 100%", " macOS", "mailto:team@example.org?subject=%C3%9Cber%20100%25%20macOS")]
    public void FeedbackLink_EscapesTheSubjectAndEndsWithThePlatform(string subject, string suffix, string expected)
    {
        var opener = new RecordingOpener();
        var feedback = new SendFeedback(opener, "team@example.org", subject) { suffix = suffix };
        feedback.SendEmail();
        // Subject and suffix are joined and then escaped as UTF-8: "Bug & idea?" plus " Windows"
        // gives Bug%20%26%20idea%3F%20Windows. A bare & would end the subject and begin another
        // mail field.
        Assert.Equal([expected], opener.Opened);
        Assert.True(UrlLaunch.IsMailLink(expected));
    }

    [Fact]
    public void FeedbackSuffix_NamesThisPlatformNotAPhone()
    {
        var feedback = new SendFeedback(new RecordingOpener(), "team@example.org");
        // The suffix brings its own leading space, because it is appended to the subject with
        // nothing in between.
        Assert.Equal(" " + UrlLaunch.PlatformName, feedback.suffix);
        Assert.DoesNotContain("Android", feedback.MailtoLink());
    }

    [Theory]
    [InlineData("mailto:team@example.org")]
    [InlineData("MailTo:team@example.org")]
    [InlineData(" mailto: team@example.org ")]
    public void FeedbackAddressWrittenAsALink_IsUsedAsTheAddress(string email)
    {
        var feedback = new SendFeedback(new RecordingOpener(), email, "Tresk feedback") { suffix = " Linux" };
        Assert.Equal("mailto:team@example.org?subject=Tresk%20feedback%20Linux", feedback.MailtoLink());
    }

    [Theory]
    [InlineData("")]
    [InlineData("not-an-address")]
    [InlineData("team@example.org?cc=everyone@example.org")]
    [InlineData("team@example.org&body=x")]
    [InlineData("team@example.org\r\nBcc: x@example.org")]
    [InlineData("mailto:mailto:team@example.org")]
    [InlineData("mailto:")]
    public void FeedbackWithAnUnusableAddress_OpensNothing(string email)
    {
        var opener = new RecordingOpener();
        // Passes whether SendFeedback itself holds back or the opener turns the link down. What
        // counts is that nothing is opened and nothing is thrown.
        new SendFeedback(opener, email).SendEmail();
        Assert.Empty(opener.Opened);
    }

    [Theory]
    [InlineData(true, "Let's play", NativeShare.COPIED_MESSAGE)]
    [InlineData(false, null, NativeShare.FAILED_MESSAGE)]
    public void Share_CopiesTheTextAndSaysWhatHappened(bool clipboardWorks, string? copied, string toast)
    {
        var clipboard = new Clipboard(clipboardWorks);
        var toasts = new Toasts();
        new NativeShare(clipboard, toasts).Share("", "Let's play");
        Assert.Equal(copied, clipboard.Text);
        // Exactly one toast per share, on success and on failure alike.
        Assert.Equal([toast], toasts.Shown);
    }

    [Fact]
    public void ShellActions_OpenOnlySetAddresses()
    {
        var opener = new RecordingOpener();
        // The actions and the feedback share one opener, so its list shows the outcome of all four
        // calls below. The feedback address is empty, as when none has been configured.
        var actions = new ShellActions(new NativeShare(new Clipboard(true), new Toasts()), opener,
            new SendFeedback(opener, ""), () => { }, () => { });
        actions.OpenUrl("");
        actions.OpenUrl("file:///etc/passwd");
        actions.OpenUrl("https://example.org/store");
        actions.SendFeedback();
        // Of the empty address, the file address, the store page and the feedback without an
        // address, only the store page gets through.
        Assert.Equal(["https://example.org/store"], opener.Opened);
    }
}
