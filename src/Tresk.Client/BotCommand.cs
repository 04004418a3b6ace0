/*
 * Runs a computer player from the command line against a remote table. RunAsync turns option pairs
 * into settings and hands them to PlayAsync, which connects, joins, claims a seat and then waits
 * while a TableBot answers the turns. The seat must be settled before the bot's message loop
 * starts, because the loop builds its view of the match from that seat at the first deal. Exit
 * codes are 2 for bad arguments, 1 for a refusal or failed connection, and 0 once the match has
 * ended.
 */
using Tresk.Protocol;

namespace Tresk.Client;

/// <summary>
/// <c>bot --server URL --code CODE [--level easy|standard|expert] [--seat N] [--name NAME]</c>: joins
/// the table, takes the seat (the first free one unless named) and plays it to the end of the match.
/// </summary>
public static class BotCommand
{
    public static async Task<int> RunAsync(string[] args, TextWriter output, TextWriter errors)
    {
        string? server = null, code = null, level = "standard", name = "Bot";
        int? seat = null;
        // Options are read in pairs, name then value, so --seat 2 is args[i] and args[i + 1].
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var value = args[i + 1];
            switch (args[i])
            {
                case "--server": server = value; break;
                case "--code": code = value; break;
                case "--level": level = value; break;
                case "--name": name = value; break;
                // A value that is not an integer fails the guard and falls to the default case,
                // ending with code 2.
                case "--seat" when int.TryParse(value, out var n): seat = n; break;
                default:
                    await errors.WriteLineAsync($"bot: unknown option {args[i]}");
                    return 2;
            }
        }
        if (server is null || code is null || !Uri.TryCreate(server, UriKind.Absolute, out var uri) || !TableProtocol.Levels.Contains(level))
        {
            await errors.WriteLineAsync("usage: bot --server URL --code CODE [--level easy|standard|expert] [--seat N] [--name NAME]");
            return 2;
        }

        return await PlayAsync(uri, code, level, seat, name, output, errors);
    }

    /// <summary>Joins the table with <paramref name="code"/> at <paramref name="server"/> and plays a seat to the end; 0 when the match was played.</summary>
    public static async Task<int> PlayAsync(Uri server, string code, string level, int? seat, string name, TextWriter output, TextWriter errors)
    {
        await using var connection = new TableConnection(server);
        // Created before connecting, so its handlers are registered first and early messages wait
        // in its inbox until RunAsync reads them.
        var bot = new TableBot(connection, level, Environment.TickCount);
        try
        {
            await connection.ConnectAsync();
            var joined = await connection.JoinAsync(code, name);
            if (joined.Refusal is { } refused)
            {
                await errors.WriteLineAsync($"bot: {refused}");
                return 1;
            }
            // With no seat named this tries 0 to 3, moving on at each refusal; a named seat gets
            // one try, since its refusal returns below.
            for (var candidate = seat ?? 0; candidate < 4; candidate++)
            {
                var taken = await connection.TakeSeatAsync(candidate);
                if (taken.IsOk)
                {
                    bot.Seat = candidate;
                    break;
                }
                if (seat is not null)
                {
                    await errors.WriteLineAsync($"bot: {taken.Refusal}");
                    return 1;
                }
            }
            // Seat starts at -1 and changes only when the server accepts a seat.
            if (bot.Seat < 0)
            {
                await errors.WriteLineAsync("bot: no seat is free");
                return 1;
            }
            await output.WriteLineAsync($"bot: seat {bot.Seat}, playing at {level}");
            using var stop = new CancellationTokenSource();
            var run = bot.RunAsync(stop.Token);
            var ended = await bot.Ended;
            await output.WriteLineAsync(ended.Winner >= 0 ? $"bot: the match is over, team {ended.Winner} won" : "bot: the table ended");
            await stop.CancelAsync();
            // The loop normally returns by itself after the end message; awaiting it surfaces
            // other failures, while cancellation is expected here.
            try { await run; } catch (OperationCanceledException) { }
            return 0;
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            await errors.WriteLineAsync($"bot: the server could not be reached ({e.Message})");
            return 1;
        }
    }
}
