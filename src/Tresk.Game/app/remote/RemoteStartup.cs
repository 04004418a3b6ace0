using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;
using Tresk.Engine.Storage;
using Tresk.Engine.Threading;
using Tresk.Engine.Web;

namespace Tresk.Game.App.Remote;

/// <summary>
/// The start-up's link to the outside: the remote-values service, the cached configuration document
/// and the connectivity probe, under one node of the splash. Their addresses come from the settings
/// and are empty by default, in which case none of them sends a request.
/// </summary>
public static class RemoteStartup
{
    public const string NODE_NAME = "remoteServices";
    public const string VALUES_NODE_NAME = "remoteValues";

    /// <param name="web">How documents are fetched; without one (or without <paramref name="files"/>) only the remote-values service is added.</param>
    /// <param name="files">Where the configuration document is cached.</param>
    /// <param name="processService">Add the process-wide remote-values service too.</param>
    public static Node Build(Node parent, ServiceAddresses addresses, MainThreadQueue mainThread, IWebClient? web, IFileStore? files,
        bool processService = true)
    {
        var node = parent.AddChild(new Node(NODE_NAME));
        if (processService)
        // On a node of its own: a later duplicate of the process-wide service removes its node, which
        // must not take the configuration and the probe of this start-up with it.
        node.AddChild(new Node(VALUES_NODE_NAME)).AddComponent(new RemoteServiceController());
        if (web is null || files is null)
        {
            Log.Write("RemoteStartup", "No web access or data folder; the remote configuration is not used");
            return node;
        }
        node.AddComponent(new RemoteConfig(web, files, mainThread, addresses.RemoteConfigUrl));
        node.AddComponent(new InternetCheck(web, mainThread, addresses.InternetProbeUrl));
        return node;
    }
}
