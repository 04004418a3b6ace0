/*
 * Loads two scenes that each build the remote service and the ad controller, and checks that the
 * pair from the first scene stays the process-wide one while the second pair destroys itself. The
 * instances are static, so the test clears old ones before it begins and removes its own at the
 * end, even when an assertion fails.
 */
using com.kelm.ad;
using Tresk.Engine.Hosting;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scenes;
using Tresk.Game.App.Remote;
using Tresk.Game.Tests.App.Ads;

namespace Tresk.Game.Tests.App.Shell;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which keeps others in this collection
/// from changing the static instances meanwhile.
/// </summary>
[Collection(ProcessServicesCollection.Name)]
public sealed class ProcessSingletonTests
{
    [Fact]
    public void FirstInstanceSurvivesSceneChanges_AndLaterOnesRemoveThemselves()
    {
        // Earlier tests in the process may have left their hosts with live process-wide instances.
        RemoteServiceController.Instance?.DestroySelf();
        AdController.Instance?.DestroySelf();
        var host = new HeadlessHost();
        var rig = new AdRig();
        (RemoteServiceController Remote, AdController Ads) Add(Scene scene)
        {
            var node = scene.Root.AddChild(new Node("services"));
            return (node.AddComponent(new RemoteServiceController()),
                node.AddComponent(new AdController(rig.Service, rig.Settings, rig.Scheduler, rig.Queue)));
        }

        // Each scene's builder adds its pair as the scene loads, so index 0 belongs to "lobby" and
        // index 1 to "Quill".
        var built = new List<(RemoteServiceController Remote, AdController Ads)>();
        host.Load(new Scene("lobby", s => built.Add(Add(s))));
        var first = built[0];
        try
        {
            host.Load(new Scene("Quill", s => built.Add(Add(s))));
            host.Step();
            var second = built[1];

            Assert.Same(first.Remote, RemoteServiceController.Instance);
            Assert.Same(first.Ads, AdController.Instance);
            // The first pair was built under the lobby's root, yet it must outlive that scene.
            Assert.False(first.Remote.IsDestroyed || first.Ads.IsDestroyed);
            Assert.True(second.Remote.IsDestroyed && second.Ads.IsDestroyed);
            // The fetch has to be complete on return, and the flags below show that it finished
            // without any service being set up.
            Assert.True(first.Remote.FetchDataAsync().IsCompletedSuccessfully);
            Assert.False(first.Remote.isDependencyCheckFinished || first.Remote.isServiceSupported
                || first.Remote.isDefaultValueSet || first.Remote.isFetchAndActivationComplete);
        }
        finally
        {
            // Without this, a failed assertion would leave live instances behind for later tests
            // in the process.
            first.Remote.DestroySelf();
            first.Ads.DestroySelf();
        }
        Assert.Null(RemoteServiceController.Instance);
        Assert.Null(AdController.Instance);
    }
}
