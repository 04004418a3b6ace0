namespace com.kelm.cardgames.core;

/// <summary>The user's bid chooser (bids 5..9, the forced 5 shown as "M", or pass).</summary>
public interface IBidView
{
    /// <summary>The bid the hint button would select.</summary>
    int hintValue { get; set; }

    void SetPassInteractable(bool interactable);

    void ShowMalzom(bool flag);

    /// <summary>
    /// Opens the chooser with every bid up to <paramref name="bid"/> disabled and the next one selected
    /// (5 when <paramref name="bid"/> is below 5). At 9 no bid is left and only pass can be chosen.
    /// </summary>
    void ShowWithCurrentBid(int bid);

    /// <summary>The selected bid.</summary>
    int GetValue();

    event Action? BidClicked;

    event Action? PassClicked;
}
