using Tresk.Desktop.Tests.Speech;

namespace Tresk.Desktop.Tests.Smoke;

/// <summary>
/// A game played by keys at the real window with "Speak the game" turned on by <c>--speak</c>: what
/// the fake speech service hears is the game as a listener would follow it with the screen off.
/// </summary>
public sealed class SpokenWindowSmokeTests
{
    [XvfbFact]
    public void AGameByKeys_IsHeardByTheSpeechService_FromTheDealToTheResult()
    {
        using var service = new FakeSpeechService();
        var body = $$"""
            set -u
            log="$1/game.log"
            said='{{service.TranscriptFile}}'
            SPEECHD_ADDRESS='unix_socket:{{service.SocketPath}}' dotnet "$2" --data-dir "$1" --log --seed 5 --time-scale 4 --speak --scene table --exit-after 110 2>"$log" >/dev/null &
            game=$!
            count() { grep -c -- "$1" "$2" 2>/dev/null || true; }
            bids=0; trumps=0; turns=0
            while kill -0 $game 2>/dev/null; do
              [ "$(count 'Game over' "$said")" -gt 0 ] && break
              b=$(count 'BidView : Opened' "$log"); t=$(count 'TrumpSelectView : Opened' "$log"); u=$(count "Waiting for the user's card" "$log")
              if [ "$b" -gt "$bids" ]; then bids=$b; sleep 0.3; xdotool key 5 Return
              elif [ "$t" -gt "$trumps" ]; then trumps=$t; sleep 0.3; xdotool key h Return
              elif [ "$u" -gt "$turns" ]; then
                turns=$u; sleep 0.3
                [ "$turns" -eq 1 ] && xdotool key r && sleep 0.3
                xdotool key Right Return
              else sleep 0.05
              fi
            done
            echo "TURNS $turns"
            kill $game 2>/dev/null; wait $game 2>/dev/null
            """;
        using var game = new GameProcess();
        var (_, output) = game.RunScript("1280x720x24", body);
        var heard = service.Messages.Select(m => m.Text).ToList();
        var transcript = string.Join('\n', heard) + "\n--- output:\n" + output;

        Assert.Contains(heard, h => h.StartsWith("New game.", StringComparison.Ordinal));
        Assert.Contains(heard, h => h.StartsWith("You hold 9 cards.", StringComparison.Ordinal));
        Assert.Contains(heard, h => h.EndsWith(" as trumps", StringComparison.Ordinal));
        Assert.True(heard.Count(h => h.StartsWith("You play the ", StringComparison.Ordinal)) == 9, transcript);
        Assert.Equal(9, heard.Count(h => h.Contains("the trick. Tricks:", StringComparison.Ordinal)));
        Assert.StartsWith("Game over. ", heard[^1], StringComparison.Ordinal);
        // The client named itself and set the priority before its first sentence; the stale turn notices were cut off.
        Assert.StartsWith("SET SELF CLIENT_NAME ", service.Commands[0], StringComparison.Ordinal);
        Assert.Contains(service.Commands, c => c.StartsWith("CANCEL ", StringComparison.Ordinal) && c != "CANCEL SELF");
    }
}
