using Tresk.Engine.Nodes;
using Tresk.Engine.Tweens;

namespace Tresk.Game.App.Settings;

/// <summary>
/// Tints several graphics of a toggle together: on every change of the toggle's state (normal,
/// hovered, pressed, disabled) the state's colour times <see cref="colorMultiplier"/> is faded in
/// over <see cref="fadeDuration"/> on <see cref="targetGraphic"/> and every additional graphic.
/// Only while active; without the colour-tint transition the toggle keeps its ordinary look.
/// </summary>
public sealed class MutiTargetGraphicToggle : Component
{
    public ToggleNode? toggle;
    public PanelNode? targetGraphic;
    public List<PanelNode?> additionalTargetGraphics = new();
    public bool isColorTintTransition = true;
    public Rgba normalColor = Rgba.White;
    public Rgba highlightedColor = new(0.96f, 0.96f, 0.96f);
    public Rgba pressedColor = new(0.78f, 0.78f, 0.78f);
    public Rgba selectedColor = new(0.96f, 0.96f, 0.96f);
    public Rgba disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);
    public float colorMultiplier = 1f;
    public float fadeDuration = 0.1f;

    private SelectionState? _shown;

    public SelectionState CurrentState =>
        toggle is null ? SelectionState.Normal
        : !toggle.Interactable ? SelectionState.Disabled
        : toggle.IsPressed ? SelectionState.Pressed
        : toggle.IsHovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected override void OnAttached() => toggle ??= Node as ToggleNode;

    protected override void OnStart() => DoStateTransition(CurrentState, instant: true);

    // State only changes on input, and input frames run anyway; no frames of its own are needed.
    public override double NextWakeTime(double now) => double.PositiveInfinity;

    protected override void OnUpdate(double deltaSeconds)
    {
        var state = CurrentState;
        if (state != _shown) DoStateTransition(state, instant: false);
    }

    public void DoStateTransition(SelectionState state, bool instant)
    {
        if (!IsActiveAndEnabled) return;
        _shown = state;
        if (!isColorTintTransition) return;
        var c = ColorOf(state);
        var tinted = new Rgba(c.R * colorMultiplier, c.G * colorMultiplier, c.B * colorMultiplier, c.A * colorMultiplier);
        Tint(targetGraphic, tinted, instant);
        foreach (var g in additionalTargetGraphics) Tint(g, tinted, instant);
    }

    public Rgba ColorOf(SelectionState state) => state switch
    {
        SelectionState.Normal => normalColor,
        SelectionState.Highlighted => highlightedColor,
        SelectionState.Pressed => pressedColor,
        SelectionState.Selected => selectedColor,
        SelectionState.Disabled => disabledColor,
        _ => new Rgba(0, 0, 0, 1),
    };

    private void Tint(PanelNode? graphic, Rgba color, bool instant)
    {
        if (graphic is null) return;
        graphic.KillTweens();
        if (instant || fadeDuration <= 0 || graphic.Scene is null)
        {
            graphic.Color = color;
            return;
        }
        var from = graphic.Color;
        var t = 0f;
        NodeTweens.RunnerOf(graphic).Float(() => t, v => { t = v; graphic.Color = Rgba.Lerp(from, color, v); }, 1f, Math.Round(fadeDuration, 6), graphic)
            .SetEase(Ease.Linear);
    }
}
