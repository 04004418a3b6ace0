using Tresk.Engine.Input;
using Tresk.Engine.Nodes;

namespace Tresk.Game.App.Table;

/// <summary>
/// On the open table Enter and Space are the table's (they play the highlighted card, confirm a bid or
/// suit, and at a replay Space pauses): a press there lets go of the keyboard focus, which a click on
/// one of the table's own buttons would otherwise leave on that button. Over a dialog, a panel or the
/// scoreboard the focus stays, since the keys answer it.
/// </summary>
public sealed class PressKeepsTableKeys : Component
{
    private readonly TableScene _table;

    public PressKeepsTableKeys(TableScene table) => _table = table;

    protected override void OnUpdate(double deltaSeconds)
    {
        if (Context is not { } context || !context.Input.TryGetTouch(out var touch) || touch.Phase != PointerPhase.Began) return;
        if (_table.IsCovered() || _table.View.IsScoreViewShowing || context.Focus.Focused is null) return;
        context.Focus.Focus(null);
    }

    /// <summary>A press wakes the loop by itself: no frames are asked for.</summary>
    public override double NextWakeTime(double now) => double.PositiveInfinity;
}
