using Tresk.Engine.Nodes;

namespace com.kelm.app;

/// <summary>When its node is destroyed, every tween on the node stops without completing (its end callbacks do not run).</summary>
public class StopTweensOnDestroy : Component
{
    protected override void OnDestroy() => Node.KillTweens(complete: false);
}
