using Tresk.Rules.Records;

namespace Tresk.Game.App.Replay;

/// <summary>A record to play back at the table, and how fast: 1 is the match's own pace, 2 twice as fast.</summary>
public sealed record TableReplay(MatchRecord Record, double Speed = 1);
