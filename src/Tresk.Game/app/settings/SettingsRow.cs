using System.Numerics;
using Tresk.Engine.Nodes;

namespace Tresk.Game.App.Settings;

/// <summary>
/// One row of the settings view: a caption, and the control built into the row's node at the given
/// place (right of the caption). <paramref name="Name"/> names the row's node ("row." + name).
/// </summary>
public sealed record SettingsRow(string Name, string Label, Action<Node, Vector2> BuildControl);
