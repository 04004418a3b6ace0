using System.Net.NetworkInformation;
using System.Text;
using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;
using Tresk.Engine.Threading;
using Tresk.Engine.Web;

namespace Tresk.Game.App.Remote;

/// <summary>Probes connectivity with one GET to <see cref="stringURL"/>; with no probe address set it reports "not connected" without asking.</summary>
public sealed class InternetCheck : Component
{
    private const string TAG = "InternetCheck";

    private readonly IWebClient _web;
    private readonly MainThreadQueue _mainThread;

    /// <summary>The probe address, a setting; empty by default.</summary>
    public string stringURL;

    public InternetCheck(IWebClient web, MainThreadQueue mainThread, string probeUrl = "")
    {
        _web = web;
        _mainThread = mainThread;
        stringURL = probeUrl ?? "";
    }

    protected override void OnStart()
    {
        _ = CheckInternetConnection(connected => Log.Write(TAG, connected ? "is connected" : "is not connected"));
        Log.Write(TAG, NetworkInterface.GetIsNetworkAvailable() ? "Reachable via Local Area Network." : "Not Reachable.");
    }

    /// <summary>
    /// Calls <paramref name="callback"/> on the main thread (at a later drain of the queue) with whether
    /// the probe answered without error. The task ends once the answer is queued.
    /// </summary>
    public Task CheckInternetConnection(Action<bool> callback)
    {
        var url = stringURL;
        if (string.IsNullOrWhiteSpace(url))
        {
            Log.Write(TAG, "No probe address is set");
            _mainThread.Enqueue(() => callback(false));
            return Task.CompletedTask;
        }
        return ProbeAsync(url, callback);
    }

    private async Task ProbeAsync(string url, Action<bool> callback)
    {
        WebResult result;
        try
        {
            result = await _web.GetAsync(url).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            result = WebResult.Fail(WebFailure.Network, e.Message);
        }
        var bytes = result.Body is null ? 0 : Encoding.UTF8.GetByteCount(result.Body);
        _mainThread.Enqueue(() =>
        {
            Log.Write(TAG, "used byte " + bytes);
            if (!result.Ok) Log.Write(TAG, WebErrorText.Describe(result, url));
            callback(result.Ok);
        });
    }
}
