/*
 * Parses arguments against a root command set up by WindowCommand.Configure, then has
 * WindowCommand.Read turn the result into WindowOptions. Bad values must already show as errors of
 * the parse, before Read is called. The log variable's value is passed to Read as an argument, so
 * these tests leave the process environment alone.
 */
using System.CommandLine;
using Tresk.Desktop.Cli;

namespace Tresk.Desktop.Tests.Cli;

public sealed class WindowOptionsTests
{
    private static ParseResult Parse(params string[] args)
    {
        var root = new RootCommand();
        WindowCommand.Configure(root);
        return root.Parse(args);
    }

    [Fact]
    public void NoArguments_OpenTheDefaultSceneWithLoggingOff()
    {
        var o = WindowCommand.Read(Parse(), logVariable: null);
        Assert.Equal(new WindowOptions(null, false, false, null, null, "Splash", false, false), o);
    }

    [Fact]
    public void EveryOption_IsRead()
    {
        var r = Parse("--data-dir", "/tmp/x", "--log", "--autoplay", "--screenshot", "a.png", "--exit-after", "2.5", "--scene", "cards-moving", "--uncapped", "--stats");
        Assert.Empty(r.Errors);
        // The variable is null here, so the log is on because of --log alone.
        Assert.Equal(new WindowOptions("/tmp/x", true, true, "a.png", 2.5, "cards-moving", true, true), WindowCommand.Read(r, null));
    }

    [Fact]
    public void ExitWhen_KeepsEveryTextInOrder()
    {
        var r = Parse("--exit-when", "First frame", "--exit-when", "gain0", "--exit-after", "60");
        Assert.Empty(r.Errors);
        var o = WindowCommand.Read(r, null);
        Assert.Equal(["First frame", "gain0"], o.ExitWhen);
        Assert.Equal(60, o.ExitAfterSeconds);
        // Without the option the list is null, not empty.
        Assert.Null(WindowCommand.Read(Parse(), null).ExitWhen);
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("yes", false)]
    [InlineData(null, false)]
    public void LogVariable_TurnsTheLogOnOnlyWhenOne(string? value, bool expected) =>
        Assert.Equal(expected, WindowCommand.Read(Parse(), value).Log);

    /// <summary>
    /// The values fail in different ways: "soon" is no number, 0 and -3 are numbers out of range,
    /// and a text of only spaces or tabs is refused like an empty one.
    /// </summary>
    [Theory]
    [InlineData("--exit-after", "0")]
    [InlineData("--exit-after", "-3")]
    [InlineData("--exit-after", "soon")]
    [InlineData("--scene", "lobby-of-nowhere")]
    [InlineData("--screenshot", "shot.bmp")]
    [InlineData("--screenshot", " ")]
    [InlineData("--exit-when", "")]
    [InlineData("--time-scale", "0")]
    [InlineData("--time-scale", "101")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", " \t")]
    public void BadValues_AreRefusedWithAnError(string option, string value) =>
        Assert.NotEmpty(Parse(option, value).Errors);
}
