/*
 * Runs InternetCheck against a local server and without an address, checking the yes or no that
 * reaches its callback once the main-thread queue is drained.
 */
using Tresk.Engine.Threading;
using Tresk.Engine.Web;
using Tresk.Game.App.Remote;

namespace Tresk.Game.Tests.App.Remote;

public sealed class InternetCheckTests
{
    /// <summary>
    /// The logged number is the length of the body, 5 for "hello" and 12 for "missing page", so an
    /// error page is counted as used data although the answer is not connected.
    /// </summary>
    [Theory]
    [InlineData(200, "hello", true, "used byte 5")]
    [InlineData(404, "missing page", false, "used byte 12")]
    public async Task Probe_ReportsWhetherTheRequestSucceeded(int status, string body, bool connected, string usedLine)
    {
        await using var server = LocalHttpServer.Serving(status, body);
        using var web = new HttpWebClient(TimeSpan.FromSeconds(20));
        var queue = new MainThreadQueue();
        var check = new InternetCheck(web, queue, server.Url);
        var answers = new List<bool>();
        using var log = new LogCapture();

        await check.CheckInternetConnection(answers.Add);
        Assert.Empty(answers);
        queue.Drain();

        Assert.Equal([connected], answers);
        Assert.Equal(1, log.Count(usedLine));
    }

    [Fact]
    public async Task NoProbeAddress_ReportsNotConnectedWithoutARequest()
    {
        var queue = new MainThreadQueue();
        using var web = new HttpWebClient(TimeSpan.FromSeconds(1));
        var answers = new List<bool>();
        // The address argument is left out; the callback must still get its single false.
        await new InternetCheck(web, queue).CheckInternetConnection(answers.Add);
        queue.Drain();
        Assert.Equal([false], answers);
    }
}
