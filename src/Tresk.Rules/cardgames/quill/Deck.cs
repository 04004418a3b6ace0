using System.Text.Json.Serialization;
using com.kelm.cardgames.core;

namespace com.kelm.cardgames.quill;

/// <summary>
/// An ordered pile of cards: index 0 is the top (dealt first by <see cref="DealFirstCard"/>), the last
/// index the bottom. Enumerable with foreach in list order; deliberately not an IEnumerable so that a
/// saved deck stays an object with its sizes rather than a bare array.
/// </summary>
public class Deck<T> where T : class, ICard
{
    /// <summary>Name of the deck kind. Shared by every deck; informational only.</summary>
    public static string KEY = "deck";

    public int deckSize;
    public int suitSize;
    public int rankSize;
    public List<T> allCards = new();

    public Deck(bool isEmpty)
    {
        deckSize = 54;
        suitSize = 4;
        rankSize = 13;
        if (!isEmpty) InitCards();
    }

    [JsonIgnore] public virtual int Size => deckSize;

    [JsonIgnore] public virtual int SuitSize => suitSize;

    [JsonIgnore] public virtual int RankSize => rankSize;

    [JsonIgnore] public int Count => allCards.Count;

    [JsonIgnore] public bool IsEmpty => allCards.Count == 0;

    public virtual void InitCards() => allCards.Clear();

    public T DealCard(int index)
    {
        var card = allCards[index];
        allCards.RemoveAt(index);
        return card;
    }

    public T DealLastCard() => DealCard(Count - 1);

    public T DealFirstCard() => DealCard(0);

    /// <summary>Removes and returns the first card with that raw value; null when there is none.</summary>
    public T? DealCardWithRawValue(int value)
    {
        var index = IndexOfRawValue(value);
        return index < 0 ? null : DealCard(index);
    }

    public T PeekCard(int index) => allCards[index];

    public T PeekLastCard() => allCards[^1];

    public T? PeekCardWithRawValue(int value)
    {
        var index = IndexOfRawValue(value);
        return index < 0 ? null : allCards[index];
    }

    public bool HasCardWithRawValue(int value) => IndexOfRawValue(value) >= 0;

    public void Add(T card) => allCards.Add(card);

    public void Add(IEnumerable<T> cards) => allCards.AddRange(cards);

    public void InsertCard(int index, T card) => allCards.Insert(index, card);

    /// <summary>The live list: callers sort and shuffle it in place.</summary>
    public List<T> GetAllCards() => allCards;

    public T this[int index]
    {
        get => allCards[index];
        set => allCards[index] = value;
    }

    public List<T>.Enumerator GetEnumerator() => allCards.GetEnumerator();

    protected int IndexOfRawValue(int value)
    {
        for (var i = 0; i < allCards.Count; i++)
            if (allCards[i].GetRawValue() == value) return i;
        return -1;
    }
}
