using System.Numerics;
using Tresk.Engine.Input;
using Tresk.Engine.Nodes;
using Tresk.Rules.Records;

namespace Tresk.Game.App.Replay;

/// <summary>
/// Drives a replay at the table: moves its clock with the frames (the pace is in the match's own
/// waits), Space pauses and resumes, Right plays one more card and pauses. Whatever holds the table's
/// steps (help, a panel, the last trick) holds the replay too. Two short lines in the lower right
/// corner, off the table and clear of the hand, say which of these holds and where the record ended.
/// </summary>
public sealed class ReplayControls : Component
{
    private readonly ReplaySession _session;
    private readonly TextNode _status;

    public ReplayControls(ReplaySession session, TextNode status)
    {
        _session = session;
        _status = status;
    }

    /// <summary>Builds the status line under <paramref name="root"/> and the controls on it.</summary>
    public static ReplayControls Build(Node root, ReplaySession session)
    {
        // In the lower right corner, right of the hand and below the user's trump badge, where only felt
        // lies at every window shape.
        var status = root.AddChild(new TextNode("replayStatus")
        {
            Anchor = new Vector2(1f, 0f),
            Pivot = new Vector2(1f, 0f),
            AnchoredPosition = new Vector2(-24, 20),
            // Room for a third line, where a small window's larger letters wrap the second.
            Size = new Vector2(440, 130),
            FontSize = 26,
            Wrap = true,
            Alignment = TextAlign.Right,
            Color = new Rgba(1f, 0.95f, 0.75f),
            SortingOrder = 900,
        });
        return status.AddComponent(new ReplayControls(session, status));
    }

    public string StatusText => _status.Text;

    protected override void OnStart() => ShowStatus();

    protected override void OnUpdate(double deltaSeconds)
    {
        if (Context is { } context)
        {
            foreach (var e in context.Input.KeyEvents)
            {
                if (!e.IsDown) continue;
                if (e.Key == Key.Space) _session.TogglePause();
                else if (e.Key == Key.Right) _session.StepOneCard();
            }
        }
        if (Scene?.Scheduler.IsHeld != true) _session.Advance(deltaSeconds);
        ShowStatus();
    }

    private void ShowStatus()
    {
        var cards = $"card {_session.CardsPlayed} of {_session.Record.CardCount}";
        _status.Text = _session.Problem is { } problem ? "Replay stopped: " + problem
            : _session.IsAtEnd ? $"Replay: {cards}\nThe match was left here."
            : _session.IsPaused ? $"Replay paused: {cards}\nSpace resumes, Right plays one card"
            : $"Replay: {cards}\nSpace pauses, Right plays one card";
    }
}
