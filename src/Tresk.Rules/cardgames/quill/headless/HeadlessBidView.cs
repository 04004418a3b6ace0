using com.kelm.cardgames.core;

namespace Tresk.Rules.Headless;

/// <summary>The bid chooser without a screen: remembers how it was opened; a test presses its buttons.</summary>
public sealed class HeadlessBidView : IBidView
{
    public int hintValue { get; set; }

    public bool IsOpen { get; private set; }

    public bool IsPassInteractable { get; private set; } = true;

    public bool IsMalzomShown { get; private set; }

    /// <summary>The bid the user had to beat when the chooser last opened.</summary>
    public int CurrentBid { get; private set; }

    public int Selected { get; set; }

    public event Action? BidClicked;

    public event Action? PassClicked;

    public void SetPassInteractable(bool interactable) => IsPassInteractable = interactable;

    public void ShowMalzom(bool flag) => IsMalzomShown = flag;

    public void ShowWithCurrentBid(int bid)
    {
        CurrentBid = bid;
        Selected = Math.Min(Math.Max(bid + 1, 5), 9);
        IsOpen = true;
    }

    public int GetValue() => Selected;

    /// <summary>Selects <paramref name="bid"/> and presses the bid button.</summary>
    public void ClickBid(int bid)
    {
        Selected = bid;
        IsOpen = false;
        BidClicked?.Invoke();
    }

    public void ClickPass()
    {
        if (!IsPassInteractable) return;
        IsOpen = false;
        PassClicked?.Invoke();
    }
}
