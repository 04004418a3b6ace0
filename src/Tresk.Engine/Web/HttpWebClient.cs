using System.Net;
using System.Text;

namespace Tresk.Engine.Web;

/// <summary>
/// GET over <see cref="HttpClient"/> with a whole-request timeout and a cap on the body size. Only
/// http and https addresses are fetched. Bodies are read as UTF-8. The HTTP stack is set up by the
/// first request: a run that fetches nothing never loads it (some megabytes of code and state).
/// </summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    private readonly Lazy<HttpClient> _http;

    /// <param name="timeout">Longest the whole request may take (default 10 s).</param>
    /// <param name="maxBytes">Largest body accepted (default 1 MiB); a larger one fails as <see cref="WebFailure.TooLarge"/>.</param>
    /// <param name="handler">Optional message handler (tests); owned by this client.</param>
    public HttpWebClient(TimeSpan? timeout = null, long maxBytes = 1 << 20, HttpMessageHandler? handler = null)
    {
        Timeout = timeout ?? TimeSpan.FromSeconds(10);
        MaxBytes = Math.Max(0, maxBytes);
        _http = new Lazy<HttpClient>(() => new HttpClient(handler ?? new HttpClientHandler(), disposeHandler: true)
        {
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        });
    }

    public TimeSpan Timeout { get; }

    public long MaxBytes { get; }

    public async Task<WebResult> GetAsync(string url, CancellationToken cancellation = default)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return WebResult.Fail(WebFailure.InvalidAddress, $"Not an http or https address: {url}");

        using var timeout = new CancellationTokenSource(Timeout);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellation, timeout.Token);
        try
        {
            using var response = await _http.Value.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, linked.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (response.Content.Headers.ContentLength is { } declared && declared > MaxBytes)
                return WebResult.Fail(WebFailure.TooLarge, $"Body of {declared} bytes is over the {MaxBytes} byte limit", status);

            await using var stream = await response.Content.ReadAsStreamAsync(linked.Token).ConfigureAwait(false);
            using var buffer = new MemoryStream();
            var chunk = new byte[16 * 1024];
            while (true)
            {
                var read = await stream.ReadAsync(chunk, linked.Token).ConfigureAwait(false);
                if (read == 0) break;
                if (buffer.Length + read > MaxBytes)
                    return WebResult.Fail(WebFailure.TooLarge, $"Body is over the {MaxBytes} byte limit", status);
                buffer.Write(chunk, 0, read);
            }
            var body = Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
            if (response.StatusCode != HttpStatusCode.OK && !response.IsSuccessStatusCode)
                return new WebResult(false, status, body, WebFailure.HttpStatus, $"HTTP {status}");
            return WebResult.Success(status, body);
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested && !cancellation.IsCancellationRequested)
        {
            return WebResult.Fail(WebFailure.Timeout, $"No answer within {Timeout.TotalSeconds:0.###} s");
        }
        catch (OperationCanceledException)
        {
            return WebResult.Fail(WebFailure.Cancelled, "Cancelled");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            return WebResult.Fail(WebFailure.Network, e.Message);
        }
    }

    public void Dispose()
    {
        if (_http.IsValueCreated) _http.Value.Dispose();
    }
}
