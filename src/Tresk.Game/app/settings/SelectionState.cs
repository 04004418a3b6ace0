namespace Tresk.Game.App.Settings;

/// <summary>The look states of a button or toggle.</summary>
public enum SelectionState
{
    Normal = 0,
    Highlighted = 1,
    Pressed = 2,
    Selected = 3,
    Disabled = 4,
}
