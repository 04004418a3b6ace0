using com.kelm.cardgames.quill;
using Tresk.Rules.Records;

namespace Tresk.Game.App.Replay;

/// <summary>A record to play back at the table, at a game pace; none given plays at the pace stored in the settings.</summary>
public sealed record TableReplay(MatchRecord Record, GamePace? Pace = null);
