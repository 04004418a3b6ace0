using System.Numerics;
using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Resources;

namespace com.kelm.cardgames.views;

/// <summary>
/// The pool and resting place of every card view: one view per raw value, looked up by raw value − 1.
/// A trump suit played internally as spades is shown by swapping raw values between views, so each
/// view keeps its face while the match's encoding changes under it.
/// </summary>
public sealed class DeckView : Component
{
    public const string TAG = "deckView";

    /// <summary>Face images in deck order, then the back as the last entry.</summary>
    public readonly List<string> cardSprites = DefaultSprites();

    /// <summary>Every raw value the game deals, jokers included.</summary>
    public int size = 54;

    public CardTemplate template = new();

    public readonly List<CardView> cardViews = new();

    public bool isViewCreated;

    protected override void OnAttached() => Node.Tag = TAG;

    private static List<string> DefaultSprites()
    {
        var list = new List<string>(55);
        for (var raw = 1; raw <= 54; raw++) list.Add(CardTextureIds.CardFace(raw));
        list.Add(CardTextureIds.CardBack);
        return list;
    }

    /// <summary>Builds the card views once; a second call keeps the pool it has.</summary>
    public void Create()
    {
        if (isViewCreated) return;
        var backTexture = cardSprites.Count > 0 ? cardSprites[^1] : CardTextureIds.CardBack;
        for (var i = 0; i < size; i++)
        {
            var face = i < cardSprites.Count - 1 ? cardSprites[i] : CardTextureIds.CardFace(i + 1);
            cardViews.Add(CardView.Create(Node, template, i + 1, face, backTexture));
        }
        Node.SetActive(false);
        isViewCreated = true;
    }

    /// <summary>Brings every card home: under the deck, at its origin, back up, playable, plain, fully opaque.</summary>
    public void ResetDeckView()
    {
        foreach (var card in cardViews)
        {
            card.KillTween();
            if (card.Node.Parent?.Tag != TAG) card.Node.SetParent(Node);
            card.Node.LocalPosition = Vector3.Zero;
            card.Node.Rotation = 0;
            card.Node.LocalScale = card.viewScale;
            card.ShowBack(false);
            card.SetPlayable(true);
            card.Remove7thCardOverlay();
            card.SetViewSortingOrder(0);
            card.SetAlpha(1);
        }
    }

    public void ShowAllCards()
    {
        foreach (var card in cardViews)
        {
            card.Node.SetActive(true);
            card.SetAlpha(1);
        }
    }

    public void HideAllCards()
    {
        foreach (var card in cardViews) card.Node.SetActive(false);
    }

    public void HideCard(int i) => GetCardView(i)?.Node.SetActive(false);

    public void ShowCard(int i) => GetCardView(i)?.Node.SetActive(true);

    /// <summary>The view at pool index <paramref name="i"/> (raw value − 1), or null outside the pool.</summary>
    public CardView? GetCardView(int i) => i >= 0 && i < cardViews.Count ? cardViews[i] : null;

    public int GetCardCount() => cardViews.Count;

    public bool IsViewCreated() => isViewCreated;

    public void StopAllCardsAnim()
    {
        Log.Write("Stopping cards animation: " + cardViews.Count);
        foreach (var card in cardViews) card.KillTween();
    }

    /// <summary>Exchanges the raw values of the views at <paramref name="a"/> and <paramref name="b"/> and their places in the pool.</summary>
    public void Swap(int a, int b)
    {
        if (GetCardView(a) is not { } first || GetCardView(b) is not { } second || a == b) return;
        var raw = first.GetRawValue();
        first.SetRawValue(second.GetRawValue());
        second.SetRawValue(raw);
        cardViews[a] = second;
        cardViews[b] = first;
    }

    public void SwapSpadeAndHeart()
    {
        for (var i = 0; i <= 12; i++) Swap(i, i + 39);
    }

    public void SwapSpadeAndClub()
    {
        for (var i = 13; i <= 25; i++) Swap(i, i + 26);
    }

    public void SwapSpadeAndDiamond()
    {
        for (var i = 39; i <= 51; i++) Swap(i, i - 13);
    }
}
