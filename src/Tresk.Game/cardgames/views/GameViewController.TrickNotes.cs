using System.Numerics;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;
using Tresk.Engine.Tweens;

namespace com.kelm.cardgames.views;

// Short notes on the table: why a card was refused, and who takes the trick before it is collected.
public sealed partial class GameViewController
{
    /// <summary>Seconds a refusal note stays before it fades.</summary>
    public const double REFUSAL_NOTE_SECONDS = 1.8;

    private const double NoteFadeSeconds = 0.25;
    private const float ShakeDistance = 0.12f;
    private const double ShakeStepSeconds = 0.05;

    /// <summary>The note beside the hand that says why a card may not be played; its first text child shows the words.</summary>
    public Node? refusalNote;

    /// <summary>The note that names the seat taking the trick.</summary>
    public Node? trickWinnerNote;

    /// <summary>Raised after a refused card was shaken and its reason shown: the hand index and the reason.</summary>
    public event Action<int, string>? CardRefused;

    /// <summary>The words the refusal note shows now, or null while it is hidden.</summary>
    public string? RefusalShown => refusalNote is { ActiveSelf: true } ? NoteText(refusalNote)?.Text : null;

    /// <summary>The words the trick-winner note shows now, or null while it is hidden.</summary>
    public string? TrickWinnerShown => trickWinnerNote is { ActiveSelf: true } ? NoteText(trickWinnerNote)?.Text : null;

    public void OnUserCardRefused(IGameData gameData, int cardIndex, string reason)
    {
        Remember(gameData);
        if (HandAt(gameData.GetUserSeat()) is { } hand && cardIndex >= 0 && cardIndex < hand.cardsInHand.Count)
        {
            if (IsMotionReduced) Blink(hand.cardsInHand[cardIndex]);
            else Shake(hand.cardsInHand[cardIndex]);
        }
        ShowNote(refusalNote, reason, REFUSAL_NOTE_SECONDS);
        CardRefused?.Invoke(cardIndex, reason);
    }

    public void OnTrickWinnerDecided(IGameData gameData, int seat, double holdSeconds)
    {
        Remember(gameData);
        if (PlayedSetAt(seat) is { } set)
        {
            // With reduced motion the gold wash alone marks the winning card.
            if (!IsMotionReduced) set.Highlight();
            // The gold wash stays on the winning card until the trick is collected.
            ClearTrickWinnerMark();
            foreach (var card in set.cards)
            {
                card.Add7thCardOverlay();
                _markedWinners.Add(card);
            }
        }
        var place = MapSeat(seat);
        var name = CardWords.SeatName(place);
        var words = place == 0 ? "You take the trick" : name + " takes the trick";
        // The note stands on the winner's side of the trick: on the left for the left seat, else on the right.
        if (trickWinnerNote is { } note && note.AnchoredPosition.X != 0)
            note.AnchoredPosition = note.AnchoredPosition with { X = MathF.Abs(note.AnchoredPosition.X) * (place == 3 ? -1 : 1) };
        ShowNote(trickWinnerNote, words, Math.Max(0.1, holdSeconds - NoteFadeSeconds));
        // Window checks wait for this line to look at the note.
        if (Log.Enabled) Log.Write("Note shown: " + words);
    }

    private readonly List<CardView> _markedWinners = new();

    private void ClearTrickWinnerMark()
    {
        foreach (var card in _markedWinners) card.Remove7thCardOverlay();
        _markedWinners.Clear();
    }

    private void HideTrickWinnerNote()
    {
        ClearTrickWinnerMark();
        if (trickWinnerNote is not { } note) return;
        note.KillTweens();
        note.SetActive(false);
    }

    private static TextNode? NoteText(Node note) => note as TextNode ?? note.Children.OfType<TextNode>().FirstOrDefault();

    private static void ShowNote(Node? note, string text, double seconds)
    {
        if (note is null || NoteText(note) is not { } label) return;
        label.Text = text;
        note.KillTweens();
        note.Alpha = 1;
        note.SetActive(true);
        if (note.Scene is null) return;
        note.FadeTo(0, NoteFadeSeconds).SetDelay(seconds).OnComplete(() => note.SetActive(false));
    }

    /// <summary>A small side-to-side shake that ends where the card was (raised, when the keyboard highlight is on it).</summary>
    private static void Shake(CardView card)
    {
        if (!card.CanAnimate) return;
        var node = card.Node;
        node.KillTweens(complete: true);
        var home = node.LocalPosition;
        node.LocalMoveTo(home + new Vector3(ShakeDistance, 0, 0), ShakeStepSeconds, Ease.InOutSine)
            .SetLoops(4, LoopType.Yoyo)
            .OnComplete(() => node.LocalPosition = home);
    }
}
