namespace Tresk.Engine.Web;

/// <summary>HTTP GET that never throws into its caller: every failure comes back as a <see cref="WebResult"/>.</summary>
public interface IWebClient
{
    Task<WebResult> GetAsync(string url, CancellationToken cancellation = default);
}
