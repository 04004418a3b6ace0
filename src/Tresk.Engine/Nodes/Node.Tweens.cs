using Tresk.Engine.Tweens;

namespace Tresk.Engine.Nodes;

public partial class Node
{
    /// <summary>Tweens (and sequences) attached to this node that are still running or waiting for their delay.</summary>
    public int ActiveTweenCount
    {
        get
        {
            var n = 0;
            foreach (var t in TweenList)
                if (t.IsActive) n++;
            return n;
        }
    }

    /// <summary>
    /// Stops every tween attached to this node. Without <paramref name="complete"/> values stay where
    /// they are and only kill callbacks run; with it each tween jumps to its end and completes first.
    /// Returns how many tweens were stopped.
    /// </summary>
    public int KillTweens(bool complete = false)
    {
        if (TweenList.Count == 0) return 0;
        var snapshot = TweenList.ToArray();
        var n = 0;
        foreach (var t in snapshot)
        {
            if (!t.IsActive) continue;
            t.Kill(complete);
            n++;
        }
        TweenList.Clear();
        return n;
    }
}
