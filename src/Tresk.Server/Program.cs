/*
 * Runs the bot command or, without that first argument, the server.
 */
using Tresk.Client;
using Tresk.Server.Hosting;

if (args.Length > 0 && args[0] == "bot") return await BotCommand.RunAsync(args[1..], Console.Out, Console.Error);

var app = ServerApp.Build(args);
await app.RunAsync();
return 0;
