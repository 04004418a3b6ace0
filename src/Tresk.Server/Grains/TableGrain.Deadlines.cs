using Microsoft.AspNetCore.SignalR;
using Tresk.Protocol;
using Tresk.Server.Tables;

namespace Tresk.Server.Grains;

// Deadlines (turn time, grace after a drop, an idle table, the match's next step in real time)
// behind one timer, and what follows every change: sending, then re-arming.
public sealed partial class TableGrain
{
    public async Task Wake()
    {
        var now = Now;
        var changed = false;
        foreach (var member in _members.Values.Where(m => m.GraceEnds <= now).ToList())
        {
            RemoveMember(member);
            changed = true;
        }
        if (_match is { IsOver: false } match)
        {
            if (_turnEnds <= now && match.TurnSerial == _timedTurn && match.TurnSeat >= 0)
            {
                _seats[match.TurnSeat].Away = true;
                _turnEnds = null;
                match.ComputerTakesTurn(MatchSeconds);
                changed = true;
            }
            else if (!_options.InstantPace) match.Advance(MatchSeconds);
        }
        if (_idleEnds <= now && !_ended)
        {
            EndTable();
            changed = true;
        }
        await AfterChange(changed);
    }

    private void EndTable()
    {
        _ended = true;
        if (_match is { IsOver: false } match)
        {
            match.Abandon();
            LogAbandoned(LogName);
        }
        // The ended table stays until Orleans collects it, so a late join hears that it ended.
    }

    /// <summary>Sends what the last steps produced, then re-arms deadlines: the turn timer, the idle table, the match's next step.</summary>
    private async Task AfterChange(bool tableChanged)
    {
        var outgoing = new List<Outgoing>();
        if (tableChanged) outgoing.Add(new Outgoing(Audience.Everyone, ServerToClient.Table, View()));
        if (_match is not null) outgoing.AddRange(_match.TakeOutgoing());
        if (_match is { IsOver: true } && !_ended)
        {
            _ended = true;
            LogFinished(LogName);
        }
        // Stored before it is told: what a client has heard is never lost with a node.
        await Store();
        await Deliver(outgoing);
        if (_match is { } match)
        {
            if (match.TurnSerial != _timedTurn)
            {
                _timedTurn = match.TurnSerial;
                _turnEnds = _turnSeconds > 0 && match.TurnSeat >= 0 ? Now + TimeSpan.FromSeconds(_turnSeconds) : null;
            }
        }
        var peopleHere = _members.Values.Any(m => m.ConnectionId is not null);
        if (peopleHere) _idleEnds = null;
        else _idleEnds ??= Now + _options.IdleTableLife;
        Rearm();
    }

    private void Rearm()
    {
        _timer?.Dispose();
        _timer = null;
        if (_ended) return;
        var next = _idleEnds;
        foreach (var member in _members.Values) next = Earliest(next, member.GraceEnds);
        next = Earliest(next, _turnEnds);
        if (!_options.InstantPace && _match is { IsOver: false } match && match.SecondsToNextStep is { } seconds)
            next = Earliest(next, Now + TimeSpan.FromSeconds(seconds));
        if (next is not { } due) return;
        var self = GrainFactory.GetGrain<ITableGrain>(Key);
        var wait = due - Now;
        var log = _log;
        var name = LogName;
        _timer = _time.Provider.CreateTimer(_ => self.Wake().ContinueWith(t => LogWakeFailed(log, name, t.Exception!.GetBaseException().Message),
                CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default), null,
            wait < TimeSpan.Zero ? TimeSpan.Zero : wait, Timeout.InfiniteTimeSpan);
    }

    private static DateTimeOffset? Earliest(DateTimeOffset? a, DateTimeOffset? b) => a is null ? b : b is null ? a : a < b ? a : b;
}
