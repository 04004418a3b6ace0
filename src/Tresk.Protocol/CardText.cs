namespace Tresk.Protocol;

/// <summary>
/// Cards on the wire: a rank (6–9, T, J, Q, K, A) and a suit letter (h c d s), or bj and rj for the
/// jokers, always with their true suits (the match records' card words).
/// </summary>
public static class CardText
{
    /// <summary>True when <paramref name="text"/> is a card word.</summary>
    public static bool IsCard(string? text) => text switch
    {
        "bj" or "rj" => true,
        { Length: 2 } => "6789TJQKA".Contains(text[0], StringComparison.Ordinal) && "hcds".Contains(text[1], StringComparison.Ordinal),
        _ => false,
    };
}
