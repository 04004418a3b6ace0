/*
 * Declares the "bot" options and hands their parsed values to the client's PlayAsync, which does
 * the playing. Create only builds the command; no connection is attempted until it is invoked.
 */
using System.CommandLine;
using Tresk.Protocol;

namespace Tresk.Desktop.Cli;

/// <summary>"bot": joins a table server's table by code and plays a seat as a computer level over the wire.</summary>
public static class BotCommand
{
    public static Command Create()
    {
        var server = new Option<string>("--server") { Description = "The table server, e.g. http://127.0.0.1:5080.", HelpName = "URL", Required = true };
        var code = new Option<string>("--code") { Description = "The table's join code.", HelpName = "CODE", Required = true };
        var level = new Option<string>("--level") { Description = "How the seat is played: easy, standard or expert.", DefaultValueFactory = _ => "standard" };
        // The accepted words come from the protocol's own list, so a level outside it is a parse
        // error.
        level.AcceptOnlyFromAmong(TableProtocol.Levels);
        // Nullable, so a seat left out reaches PlayAsync as null and stays distinct from seat 0.
        var seat = new Option<int?>("--seat") { Description = "The seat to take (0 to 3); the first free one by default." };
        var name = new Option<string>("--name") { Description = "The display name at the table.", DefaultValueFactory = _ => "Bot" };
        var command = new Command("bot", "Join a table of the table server and play a seat as the computer, over the wire.");
        command.Options.Add(server);
        command.Options.Add(code);
        command.Options.Add(level);
        command.Options.Add(seat);
        command.Options.Add(name);
        command.SetAction((result, _) =>
        {
            // The option takes any text, so the address is judged here: relative text such as
            // "tables/1" returns 2, the value of ExitCodes.BadArguments, before PlayAsync is
            // called.
            if (!Uri.TryCreate(result.GetValue(server), UriKind.Absolute, out var url))
            {
                Console.Error.WriteLine("bot: --server needs an address such as http://127.0.0.1:5080");
                return Task.FromResult(2);
            }
            // The full name is needed because plain BotCommand would mean this class.
            return Tresk.Client.BotCommand.PlayAsync(url, result.GetValue(code)!, result.GetValue(level)!, result.GetValue(seat), result.GetValue(name)!, Console.Out, Console.Error);
        });
        return command;
    }
}
