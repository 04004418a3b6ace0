using Tresk.Engine.Input;
using Tresk.Engine.Nodes;

namespace Tresk.Game.App.Table;

/// <summary>A click on the table (not on a button or popup) while a finished trick waits collects it at once.</summary>
public sealed class FinishedTrickTap : Component
{
    private readonly TableScene _table;

    public FinishedTrickTap(TableScene table) => _table = table;

    protected override void OnUpdate(double deltaSeconds)
    {
        if (Context is not { } context || !context.Input.TryGetTouch(out var touch)) return;
        if (touch.Phase != PointerPhase.Began || context.IsOverWidget(touch.Position)) return;
        _table.Controller.CollectFinishedTrickNow();
    }

    /// <summary>A press wakes the loop by itself: no frames are asked for.</summary>
    public override double NextWakeTime(double now) => double.PositiveInfinity;
}
