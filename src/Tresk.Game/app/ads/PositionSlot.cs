using System.Numerics;

namespace Tresk.Game.App.Ads;

/// <summary>A position owned by another object (the toast's resting place, say), read and written through its owner.</summary>
public sealed record PositionSlot(Func<Vector2> Get, Action<Vector2> Set);
