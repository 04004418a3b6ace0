namespace Tresk.Engine.Tweens;

/// <summary>What a tween changes; an exclusive tween replaces running tweens of the same property on the same node.</summary>
public enum TweenProperty
{
    None,
    Position,
    Rotation,
    Scale,
    Alpha,
    Fill,
    Tint,
    Size,
    Custom,
}
