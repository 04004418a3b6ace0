namespace com.kelm.cardgames.quill;

/// <summary>Which part of the play rule stops a card.</summary>
public enum PlayRefusalKind
{
    None,

    /// <summary>Trumps may not be led while the hand holds another suit.</summary>
    LeadTrumpLocked,

    /// <summary>The hand holds the led suit (trumps, after a counted joker lead).</summary>
    FollowSuit,

    /// <summary>Void in the led suit with over-trumping forced: a trump must be played.</summary>
    MustTrump,

    /// <summary>Void in the led suit with over-trumping forced: the highest trump so far must be beaten.</summary>
    MustOverTrump,
}

/// <summary>
/// The play rule's answer for one card: legal, or the part of the rule that refuses it with the suit or
/// card it names. Raw values are in the trick's encoding (the trump suit played as spades); the
/// sentence shows them by their true suits.
/// </summary>
public readonly record struct PlayRefusal(PlayRefusalKind Kind, int Suit = CardUtil.SUIT_NONE, int CardToBeat = 0)
{
    public static readonly PlayRefusal Legal = new(PlayRefusalKind.None);

    public bool IsLegal => Kind == PlayRefusalKind.None;

    /// <summary>The short sentence shown to the player, with the game's trump suit <paramref name="trumpType"/>; empty when legal.</summary>
    public string Sentence(int trumpType) => Kind switch
    {
        PlayRefusalKind.LeadTrumpLocked => "You may lead trumps only from a hand of trumps",
        PlayRefusalKind.FollowSuit when Suit == CardUtil.SPADE => "Follow trumps: " + CardWords.SuitGlyph(CardWords.ShownSuit(Suit, trumpType)),
        PlayRefusalKind.FollowSuit => "Follow suit: " + CardWords.SuitGlyph(CardWords.ShownSuit(Suit, trumpType)),
        PlayRefusalKind.MustTrump => "You must trump: " + CardWords.SuitGlyph(CardWords.ShownSuit(CardUtil.SPADE, trumpType)),
        PlayRefusalKind.MustOverTrump => "You must trump over the " + CardWords.Name(CardToBeat, trumpType),
        _ => "",
    };
}
