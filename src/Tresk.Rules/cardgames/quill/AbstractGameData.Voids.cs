using com.kelm.cardgames.core;

namespace com.kelm.cardgames.quill;

public abstract partial class AbstractGameData
{
    /// <summary>
    /// Per seat, the suits (bit 1 &lt;&lt; suit code) that seat has shown it no longer holds this game: it played a card
    /// of another suit, not a joker, to a trick whose led suit was set. Everyone at the table saw those cards, so any
    /// seat may use this; a joker is never a sign of a void because it may be played while holding the suit.
    /// Older saved matches lack it and read as "nothing shown yet".
    /// </summary>
    public int[] shownVoidSuits = new int[DEFAULT_SEAT_COUNT];

    /// <summary>Notes what <paramref name="raw"/>, just entered into the trick by <paramref name="seat"/>, shows about its hand.</summary>
    public void RecordShownVoid(int raw, int seat)
    {
        if (seat < 0 || seat >= shownVoidSuits.Length || trickCompleteCount == 0 || CardUtil.IsJoker(raw)) return;
        var led = GetPlayingSuit();
        if (led == CardUtil.SUIT_NONE || CardUtil.GetCardSuit(raw) == led) return;
        shownVoidSuits[seat] |= 1 << led;
    }

    /// <summary>The suits <paramref name="seat"/> has shown it lacks, as a bit set; 0 when unknown.</summary>
    public int GetShownVoidSuits(int seat) => seat >= 0 && seat < shownVoidSuits.Length ? shownVoidSuits[seat] : 0;
}
