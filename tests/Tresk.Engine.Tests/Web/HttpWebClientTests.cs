/*
 * Checks that the web client reports failures as a result with a WebFailure value instead of
 * throwing. The tests run it against a LocalServer with a chosen answer, or against an address
 * that cannot be fetched. They cover the status code, the size limit, the timeout, the address
 * scheme and a refused connection.
 */
using Tresk.Engine.Web;

namespace Tresk.Engine.Tests.Web;

public sealed class HttpWebClientTests
{
    [Theory]
    [InlineData(200, "{\"ok\":true}", true, true, WebFailure.None)]
    [InlineData(404, "missing", true, false, WebFailure.HttpStatus)]
    [InlineData(200, "0123456789abcdefghij0123456789", true, false, WebFailure.TooLarge)]
    [InlineData(200, "0123456789abcdefghij0123456789", false, false, WebFailure.TooLarge)]
    [InlineData(200, "short", false, true, WebFailure.None)]
    public async Task Get_ReportsTheOutcomeAsAResult(int status, string body, bool withLength, bool ok, WebFailure failure)
    {
        // The long body has 30 bytes against a limit of 20. It is sent with and without
        // Content-Length, because without the header the client can learn the size only by
        // counting as it reads.
        await using var server = new LocalServer(() => LocalServer.Response(status, body, withLength));
        using var client = new HttpWebClient(TimeSpan.FromSeconds(5), maxBytes: 20);
        var result = await client.GetAsync(server.Url);
        Assert.Equal(ok, result.Ok);
        Assert.Equal(failure, result.Failure);
        // The status is kept even when the body is refused: a body that is too large still reports
        // 200.
        Assert.Equal(status, result.Status);
        if (ok) Assert.Equal(body, result.Body);
    }

    [Fact]
    public async Task ServerThatNeverAnswers_TimesOut()
    {
        await using var server = new LocalServer(() => "hang");
        // Short, because the test has to wait the whole timeout out.
        using var client = new HttpWebClient(TimeSpan.FromMilliseconds(300));
        var result = await client.GetAsync(server.Url);
        Assert.False(result.Ok);
        Assert.Equal(WebFailure.Timeout, result.Failure);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    [InlineData("ftp://example.org/x")]
    public async Task OnlyHttpAddressesAreFetched(string url)
    {
        using var client = new HttpWebClient();
        var result = await client.GetAsync(url);
        Assert.Equal(WebFailure.InvalidAddress, result.Failure);
    }

    [Fact]
    public async Task RefusedConnection_IsANetworkFailure()
    {
        // Binding to port 0 yields a free port; once the listener has stopped, nothing listens
        // there and a connection is refused.
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        using var client = new HttpWebClient(TimeSpan.FromSeconds(5));
        var result = await client.GetAsync($"http://127.0.0.1:{port}/");
        Assert.Equal(WebFailure.Network, result.Failure);
    }
}
