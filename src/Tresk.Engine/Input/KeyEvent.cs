namespace Tresk.Engine.Input;

/// <summary>A key going down (<see cref="IsDown"/>) or up, with the Control and Shift state at that moment.</summary>
public readonly record struct KeyEvent(Key Key, bool IsDown, bool Control, bool Shift);
