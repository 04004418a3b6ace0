using System.Globalization;
using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Engine.Rendering;
using Tresk.Engine.Storage;
using Tresk.Engine.Threading;
using Tresk.Game.App.Ads;

namespace Tresk.Desktop.Tests.Smoke;

/// <summary>
/// The real window under a virtual X server, driven by xdotool as a user would: clicks of zero
/// length (press and release in the same instant) and the keyboard alone, from a fresh data folder.
/// The script watches the game's log to know when the bid, the trump choice and the play are due.
/// The keyboard-only run is a class of its own so the two windows run side by side.
/// </summary>
public sealed class QuickInputSmokeTests
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>Where the consent card's "Allow ads" sits on a window of this size, found from the card itself.</summary>
    private static Vector2 AllowAdsOnScreen()
    {
        var queue = new MainThreadQueue();
        var consent = new LocalConsentService(new MemorySettingsStore(), queue);
        consent.Gather(_ => { });
        queue.Drain();
        var card = ConsentDialogView.Build(consent.OpenForm!, new Vector2(Viewport.DefaultDesignWidth, Viewport.DefaultDesignHeight));
        var accept = card.FindInChildren(ConsentDialogView.ACCEPT_BUTTON_NAME)!;
        return new Viewport(Width, Height).WorldToScreen(accept.LocalToWorld(accept.LocalBounds.Center));
    }

    /// <summary>
    /// Starts the game and gives the body shell functions that wait for log lines instead of for
    /// fixed times: every step waits for the line that says the screen is ready for it, and a wait
    /// ends with TIMEOUT only when the game has exited (after its own 60 s limit) without the line.
    /// </summary>
    private const string Prelude = """
        set -u
        log="$1/game.log"
        dotnet "$2" --data-dir "$1" --log --seed 5 --time-scale 4 --exit-after 60 2>"$log" >/dev/null &
        game=$!
        count() { grep -c -- "$1" "$log" 2>/dev/null || true; }
        played() { [ "$(count 'seat 0 played')" -gt 0 ]; }
        # Waits while the game runs until a line with $1 is in the log.
        wait_log() { while kill -0 $game 2>/dev/null; do [ "$(count "$1")" -gt 0 ] && return 0; sleep 0.05; done; echo "TIMEOUT waiting for $1"; return 1; }
        # Waits at most $1 seconds for the user's card to be logged.
        played_within() { for _ in $(seq 1 "$(awk "BEGIN { print int($1 / 0.05) }")"); do played && return 0; sleep 0.05; done; played; }
        wait_log 'First frame drawn' || exit 1
        win=$(xdotool search --name '^Tresk$' 2>/dev/null | head -1)
        [ -n "$win" ] || { echo "NO WINDOW"; kill $game; exit 1; }
        # Bids and the trump choice by key once their chooser has opened; $1 plays the user's card on the user's turn.
        play_match() {
          bids=0; trumps=0
          while kill -0 $game 2>/dev/null; do
            played && return 0
            b=$(count 'BidView : Opened'); t=$(count 'TrumpSelectView : Opened')
            if [ "$b" -gt "$bids" ]; then bids=$b; xdotool key 5 Return
            elif [ "$t" -gt "$trumps" ]; then trumps=$t; xdotool key h Return
            elif [ "$(count "Waiting for the user's card")" -gt 0 ]; then $1
            else sleep 0.05
            fi
          done
          echo "NO CARD PLAYED"
        }
        """;

    internal static (string Log, string Output) Run(string body)
    {
        using var game = new GameProcess();
        var (_, output) = game.RunScript($"{Width}x{Height}x24", Prelude + "\n" + body + "\nkill $game 2>/dev/null; wait $game 2>/dev/null\n");
        var logFile = Path.Combine(game.DataDirectory, "game.log");
        return (File.Exists(logFile) ? File.ReadAllText(logFile) : "", output);
    }

    internal static int IndexOf(string log, string line, int from = 0)
    {
        var at = log.IndexOf(line, from, StringComparison.Ordinal);
        Assert.True(at >= 0, $"\"{line}\" is not in the log after position {from}:\n{log}");
        return at;
    }

    [XvfbFact]
    public void ZeroLengthClicks_OnTheConsentCardAndOnACard_Act()
    {
        var allow = AllowAdsOnScreen();
        var c = CultureInfo.InvariantCulture;
        var body = $$"""
            wait_log 'Consent : card shown' || exit 1
            xdotool mousemove --window $win {{allow.X.ToString("F0", c)}} {{allow.Y.ToString("F0", c)}} click 1
            wait_log 'Consent : ads allowed' || exit 1
            wait_log 'promo isEnabled' || exit 1
            xdotool key Return
            # Zero-length clicks along the hand, at a user's pace: the first playable card under the pointer is played.
            sweep() { echo "SWEEP $(wc -l < "$log")"; for x in $(seq {{Width * 34 / 100}} {{Width * 3 / 100}} {{Width * 66 / 100}}); do xdotool mousemove --window $win $x {{Height * 86 / 100}} click 1; played_within 0.15 && return; done; }
            play_match sweep
            """;
        var (log, output) = Run(body);
        Assert.DoesNotContain("TIMEOUT", output);
        Assert.DoesNotContain("NO WINDOW", output);
        Assert.Contains("every click and key edge is read from the window system's callbacks", log);
        IndexOf(log, "Consent : ads allowed");
        // The card went down during a sweep of clicks, with no key that could play it.
        var sweep = output.Split('\n').FirstOrDefault(l => l.StartsWith("SWEEP ", StringComparison.Ordinal));
        Assert.True(sweep is not null, $"the table never reached the play:\n{output}\n{log}");
        var linesBefore = int.Parse(sweep["SWEEP ".Length..], c);
        var afterSweep = string.Join('\n', log.Split('\n').Skip(linesBefore));
        Assert.Contains("seat 0 played", afterSweep);
    }
}
