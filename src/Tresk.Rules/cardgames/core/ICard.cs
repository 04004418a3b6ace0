namespace com.kelm.cardgames.core;

/// <summary>What a deck needs to know about a card: its raw value and what follows from it.</summary>
public interface ICard
{
    int GetRawValue();

    int GetRank();

    int GetSuit();
}
