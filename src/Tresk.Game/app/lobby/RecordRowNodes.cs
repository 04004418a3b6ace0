using Tresk.Engine.Nodes;

namespace Tresk.Game.App.Lobby;

/// <summary>One row of the Records view: its cell, its line of text and its Replay button.</summary>
public sealed record RecordRowNodes(PanelNode Cell, TextNode Text, ButtonNode Replay);
