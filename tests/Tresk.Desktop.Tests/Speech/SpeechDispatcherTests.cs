/*
 * Runs `SpeechDispatcher` against a `FakeSpeechService` on a temporary Unix socket and checks the
 * commands it sends, the texts that arrive and the `Problem` it reports. The service works on
 * threads of its own, so a test polls before it asserts: `FakeSpeechService.WaitFor` for what the
 * service has received, `WaitUntil` for the state of the client. `ManualTime` is the clock handed
 * to the dispatcher where the pause before a new connection matters. The last test needs no
 * service and resolves the socket path from a dictionary that plays the environment.
 */
using Tresk.Desktop.Speech;
using Tresk.Engine.Speech;

namespace Tresk.Desktop.Tests.Speech;

/// <summary>The speech-dispatcher client against a fake service that records what it is told.</summary>
public sealed class SpeechDispatcherTests
{
    private sealed class ManualTime : TimeProvider
    {
        /// <summary>
        /// Stands still until a test moves it, so a pause measured with this clock ends exactly
        /// when the test says.
        /// </summary>
        public DateTimeOffset Now { get; set; } = new(2027, 1, 3, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }

    [Fact]
    public void Sentences_AreSpokenInOrder_AndOnlyTransientOnesAreCancelled()
    {
        using var service = new FakeSpeechService();
        // The client is closed before the service, because QUIT is awaited after this block while
        // the service must still be listening.
        using (var speech = new SpeechDispatcher(service.SocketPath))
        {
            Assert.Null(speech.Problem);
            speech.SetRate(45);
            speech.Say(new Utterance("Your turn", IsTransient: true));
            speech.Say(new Utterance("You play the 7 of hearts"));
            speech.Say(new Utterance("Right takes the trick"));
            speech.Say(new Utterance("Ace of hearts, playable", IsTransient: true));
            // The leading dot must be doubled on the wire, and the control character at the end
            // must be gone from the text that arrives.
            speech.Say(new Utterance(".5 of clubs\u0007"));
            speech.StopAll();
            service.WaitFor(s => s.Commands.Contains("CANCEL SELF"));
        }
        service.WaitFor(s => s.Commands.Contains("QUIT"));

        Assert.Equal(["Your turn", "You play the 7 of hearts", "Right takes the trick", "Ace of hearts, playable", ".5 of clubs"],
            service.Messages.Select(m => m.Text));
        var commands = service.Commands.Where(c => c != "SPEAK").ToList();
        // Ids count up from 1 in order of arrival, so the first and fourth sentences are 1 and 4,
        // and the cancels expected below are CANCEL 1 and CANCEL 4.
        var yourTurn = service.Messages[0].Id;
        var focus = service.Messages[3].Id;
        Assert.Equal(1, service.Connections);
        Assert.StartsWith("SET SELF CLIENT_NAME ", commands[0], StringComparison.Ordinal);
        Assert.EndsWith(":tresk:main", commands[0], StringComparison.Ordinal);
        // Only the two transient sentences are cut off, each by the sentence after it; the card and the trick are heard out.
        Assert.Equal(["SET SELF PRIORITY text", "SET SELF RATE 45", "CANCEL " + yourTurn, "CANCEL " + focus, "CANCEL SELF", "QUIT"],
            commands.Skip(1));
        // A line starting with a dot goes with a second dot, which the service takes off again.
        Assert.Contains("..5 of clubs", service.BodyLines);
    }

    [Fact]
    public void AGameThatNeverSpeaks_NeverConnects()
    {
        using var service = new FakeSpeechService();
        new SpeechDispatcher(service.SocketPath).Dispose();
        // A connection that must not come cannot be awaited, so the test gives it a moment to show
        // up.
        Thread.Sleep(100);
        Assert.Equal(0, service.Connections);
    }

    [Fact]
    public void WithoutAService_TheProblemIsSaid_AndSentencesAreDropped()
    {
        // The folder is never created, so there is no socket to find at this path.
        var missing = Path.Combine(Path.GetTempPath(), "tresk-no-speech-" + Guid.NewGuid().ToString("N"), "speechd.sock");
        using var speech = new SpeechDispatcher(missing);
        Assert.Equal(SpeechDispatcher.NotFound, speech.Problem);
        speech.Say(new Utterance("Your turn"));
        speech.StopAll();
        Assert.Equal(SpeechDispatcher.NotFound, speech.Problem);
    }

    [Fact]
    public void AServiceThatHangsUp_IsReported_AndTriedAgainAfterAPause()
    {
        // Two commands are answered; the third is recorded, then the connection closes before any
        // message body is read.
        using var service = new FakeSpeechService { HangUpAfter = 2 };
        var time = new ManualTime();
        using var speech = new SpeechDispatcher(service.SocketPath, time: time);
        speech.Say(new Utterance("Right plays the jack of hearts"));
        WaitUntil(() => speech.Problem == SpeechDispatcher.Broken);
        Assert.Empty(service.Messages);

        // Within the pause nothing is tried; after it the next sentence connects again.
        service.HangUpAfter = null;
        speech.Say(new Utterance("Top plays the 9 of hearts"));
        // Real time passes here but `ManualTime` has not moved, so for the dispatcher the pause is
        // still running.
        Thread.Sleep(100);
        Assert.Equal(1, service.Connections);
        time.Now += TimeSpan.FromSeconds(11);
        speech.Say(new Utterance("Left plays the 8 of hearts"));
        // A count of exactly one also shows that the two earlier sentences were dropped and not
        // kept for the new connection.
        service.WaitFor(s => s.Messages.Count == 1);
        Assert.Equal("Left plays the 8 of hearts", service.Messages[0].Text);
        // Polled, since the service records a message before it sends the reply to the client.
        WaitUntil(() => speech.Problem is null);
    }

    private static void WaitUntil(Func<bool> done)
    {
        // Uses the real clock, so the wait gives up after 10 s even while `ManualTime` stands
        // still.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < until, "not reached within 10 s");
            Thread.Sleep(10);
        }
    }

    /// <summary>
    /// A path in the address wins over the runtime folder; a bare "unix_socket" or no address falls
    /// back to that folder; an inet address, or neither variable set, gives no path but a problem.
    /// </summary>
    [Theory]
    [InlineData("unix_socket:/run/speech/custom.sock", "/run/user/7", "/run/speech/custom.sock", false)]
    [InlineData("unix_socket", "/run/user/7", "/run/user/7/speech-dispatcher/speechd.sock", false)]
    [InlineData(null, "/run/user/7", "/run/user/7/speech-dispatcher/speechd.sock", false)]
    [InlineData("inet_socket:127.0.0.1:6560", "/run/user/7", null, true)]
    [InlineData(null, null, null, true)]
    public void TheSocket_IsFoundFromTheEnvironment(string? address, string? runtime, string? expected, bool hasProblem)
    {
        var env = new Dictionary<string, string?> { ["SPEECHD_ADDRESS"] = address, ["XDG_RUNTIME_DIR"] = runtime };
        Assert.Equal(expected, SpeechSocketPath.Resolve(name => env.GetValueOrDefault(name), out var problem));
        Assert.Equal(hasProblem, problem is not null);
    }
}
