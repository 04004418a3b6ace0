using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Randomness;
using Tresk.Rules.Headless;

namespace Tresk.Rules.Records;

/// <summary>Replays a record on a headless table as fast as the clock can jump, to check it or to compare its scores.</summary>
public static class RecordReplay
{
    /// <summary>Plays the whole record; the session tells the scores, where it stopped and any problem.</summary>
    public static ReplaySession Run(MatchRecord record, int maxSteps = 20_000)
    {
        var session = new ReplaySession(record);
        var table = new HeadlessTable(session.Scheduler, new SeededRandomSource(0), _ => session.Player, session.Player,
            observers: [session], deals: session);
        table.GameSettings.SelectedScoreLength = record.Length;
        session.Attach(table.Controller);
        if (!table.Open()) return session;
        for (var steps = 0; steps < maxSteps; steps++)
        {
            if (session.IsAtEnd || session.Problem is not null || table.Controller.State == GameState.GS_MATCH_OVER) break;
            if (session.Scheduler.NextDueTime is not { } due) break;
            session.Advance(Math.Max(due - session.Clock.Now, 1e-9));
        }
        return session;
    }
}
