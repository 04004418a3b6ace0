using Tresk.Engine.Web;

namespace Tresk.Game.App.Remote;

/// <summary>Log text for a failed request that names what went wrong without repeating the address.</summary>
public static class WebErrorText
{
    public static string Describe(WebResult result, string url)
    {
        var message = result.Error ?? "";
        if (url.Length > 0) message = message.Replace(url, "<address>", StringComparison.OrdinalIgnoreCase);
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Host.Length > 0)
            message = message.Replace(uri.Authority, "<host>", StringComparison.OrdinalIgnoreCase)
                .Replace(uri.Host, "<host>", StringComparison.OrdinalIgnoreCase);
        var status = result.Status > 0 ? $" (status {result.Status})" : "";
        return $"{result.Failure}{status}: {message}";
    }
}
