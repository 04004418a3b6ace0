using System.Numerics;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.views;

/// <summary>
/// The cards one seat holds and the pile of tricks it has won. The hand borrows card views from the
/// deck view and arranges them under its own node (table units); with a decorator every layout
/// request goes to the decorator instead.
/// </summary>
public sealed partial class HandView : Component, IHandView
{
    public int seatNumber;

    /// <summary>Base drawing order: card k of the hand draws at this + k.</summary>
    public int sortingOrder;

    public bool isCardVisible = true;
    public bool isCardPublic = true;
    public bool isCardTouchable = true;

    /// <summary>Where a dealt card lands before the spread (local).</summary>
    public Vector3 cardInHandPosition;

    /// <summary>Where won cards fly to (local).</summary>
    public Vector3 collectedCardPosition;

    public float timeCardReachHand = 1f;
    public float timeCardFadeOut = 0.1f;
    public float delayCardFadeOut = 0.5f;
    public float timeSpreadCards = 0.2f;
    public float timeSortCards = 0.5f;
    public float timeWonTrickReachHand = 0.2f;

    /// <summary>A won card fades over <see cref="timeWonTrickReachHand"/> × this.</summary>
    public float vanishFactor = 1f;

    public Vector3 preferredSpacing = new(1.045714f, 0f, 0.001f);
    public Vector3 minSpacing = new(0.1f, 0f, 0.001f);

    /// <summary>Largest horizontal step; ignored when its x is 0 or less.</summary>
    public Vector3 maxSpacing = new(1.045714f, 0f, 0.001f);

    public Vector3 spacing;
    public bool isHorizontal = true;
    public bool isWidthMatchScreen;
    public float maxWidth = 16f;
    public float minWidth = 8f;
    public float fallbackCardWith = 1.98f;

    /// <summary>The held cards, left to right.</summary>
    public readonly List<CardView> cardsInHand = new();

    /// <summary>The won-card pile, oldest first.</summary>
    public readonly List<CardView> collectedCards = new();

    public AbstractHandViewDecorator? decorator;

    public HandView() => spacing = preferredSpacing;

    protected override void OnStart()
    {
        spacing = preferredSpacing;
        if (isWidthMatchScreen && Context is { } context)
        {
            var screen = context.Viewport.ScreenSize;
            UpdateHandSize(0, isHorizontal ? screen.X : screen.Y);
        }
        if (!isCardVisible)
        {
            isCardPublic = false;
            isCardTouchable = false;
        }
    }

    public int GetSeatNumber() => seatNumber;

    public void SetSeatNumber(int value) => seatNumber = value;

    /// <summary>Empties both lists; the card views stay where they are.</summary>
    public void Clear()
    {
        cardsInHand.Clear();
        collectedCards.Clear();
    }

    public void ClearActiveCards() => cardsInHand.Clear();

    public void AddCardToHand(CardView? card)
    {
        if (card is null)
        {
            Log.Warn("null value was sent");
            return;
        }
        card.Node.SetParent(Node, keepWorldPosition: true);
        cardsInHand.Add(card);
    }

    public void AddWonCardToHand(CardView? card)
    {
        if (card is null)
        {
            Log.Warn("null value was sent");
            return;
        }
        card.Node.SetParent(Node, keepWorldPosition: true);
        collectedCards.Add(card);
    }

    public IReadOnlyList<CardView> GetAllWonCards() => collectedCards;

    public void RemoveCardFromHand(CardView? card)
    {
        if (card is null)
        {
            Log.Warn("null value was sent");
            return;
        }
        cardsInHand.Remove(card);
    }

    /// <summary>Takes the held view of <paramref name="c"/> out of the hand; null when the hand does not hold it.</summary>
    public CardView? PlayCard(ICard c)
    {
        var raw = c.GetRawValue();
        for (var i = 0; i < cardsInHand.Count; i++)
        {
            if (cardsInHand[i].GetRawValue() != raw) continue;
            var view = cardsInHand[i];
            cardsInHand.RemoveAt(i);
            return view;
        }
        return null;
    }

    public int CardsInHandCount => cardsInHand.Count;

    public CardView? GetCardInHandAt(int index) => index >= 0 && index < cardsInHand.Count ? cardsInHand[index] : null;

    /// <summary>The first held card with raw value <paramref name="rawValue"/>, or null.</summary>
    public CardView? GetActiveCardViewWithImageValue(int rawValue)
    {
        foreach (var card in cardsInHand)
            if (card.GetRawValue() == rawValue) return card;
        return null;
    }

    /// <summary>The scene node of the first held card with raw value <paramref name="rawValue"/>, or null.</summary>
    public Node? GetActiveCardObjectWithImageValue(int rawValue) => GetActiveCardViewWithImageValue(rawValue)?.Node;

    /// <summary>The scene node of the first held card with <paramref name="card"/>'s raw value, or null.</summary>
    public Node? GetActiveCardObjectWithImageValue(ICard card) => GetActiveCardObjectWithImageValue(card.GetRawValue());

    public Vector3 GetWonCardPosition() => collectedCardPosition;

    public Vector3 GetCardSpacing() => spacing;

    public void ShowAllActiveCardsFace(bool isAnimate)
    {
        foreach (var card in cardsInHand) card.ShowFront(isAnimate);
    }

    public void ShowAllActiveCardsBack(bool isAnimate)
    {
        foreach (var card in cardsInHand) card.ShowBack(isAnimate);
    }

    /// <summary>Turns held cards <paramref name="start"/> … <paramref name="end"/> − 1 face up, stopping at the end of the hand.</summary>
    public void ShowActiveCardsFace(int start, int end, bool isAnimate)
    {
        for (var i = Math.Max(0, start); i < end && i < cardsInHand.Count; i++) cardsInHand[i].ShowFront(isAnimate);
    }

    public void ShowActiveCardsBack(int start, int end, bool isAnimate)
    {
        for (var i = Math.Max(0, start); i < end && i < cardsInHand.Count; i++) cardsInHand[i].ShowBack(isAnimate);
    }

    public void SetActiveCardsVisible(bool flag)
    {
        foreach (var card in cardsInHand) card.Node.SetActive(flag);
    }

    /// <summary>
    /// For a hand spanning the screen: <see cref="maxWidth"/> becomes the world distance between the
    /// screen coordinates <paramref name="start"/> and <paramref name="end"/> (pixels, along the
    /// hand's direction) in the hand's own units.
    /// </summary>
    public void UpdateHandSize(float start, float end)
    {
        if (Context is not { } context) return;
        var viewport = context.Viewport;
        var a = viewport.ScreenToWorld(isHorizontal ? new Vector2(start, 0) : new Vector2(0, start));
        var b = viewport.ScreenToWorld(isHorizontal ? new Vector2(end, 0) : new Vector2(0, end));
        var distance = isHorizontal ? Math.Abs(b.X - a.X) : Math.Abs(b.Y - a.Y);
        var scale = Node.LossyScale.X;
        if (scale == 0) return;
        maxWidth = distance / Math.Abs(scale);
    }
}
