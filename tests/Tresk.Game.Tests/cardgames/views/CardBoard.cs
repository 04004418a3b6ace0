using System.Numerics;
using com.kelm.cardgames.views;
using Tresk.Engine.Hosting;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scenes;

namespace Tresk.Game.Tests.CardGames.Views;

/// <summary>
/// A bare table on the headless host: a board scaled from table units to design units, the deck
/// view with its 54 cards, the user's hand at the bottom and one played set in the middle.
/// </summary>
internal sealed class CardBoard
{
    public const float Units = TableBoard.DESIGN_UNITS_PER_TABLE_UNIT;

    public CardBoard(Action<HandView>? configureHand = null)
    {
        Host = new HeadlessHost();
        Scene = new Scene("cards", scene =>
        {
            Board = TableBoard.Create(scene.Root);
            Deck = TableBoard.CreateDeck(Board, new Vector3(6, 3, 0));
            Hand = TableBoard.CreateHand(Board, "hand", new Vector3(0, -3.8f, 0), isVisible: true);
            configureHand?.Invoke(Hand);
            Set = TableBoard.CreatePlayedSet(Board, "set", Vector3.Zero, 0);
        });
        Host.Load(Scene);
    }

    public HeadlessHost Host { get; }

    public Scene Scene { get; }

    public Node Board { get; private set; } = null!;

    public DeckView Deck { get; private set; } = null!;

    public HandView Hand { get; private set; } = null!;

    public PlayedSetView Set { get; private set; } = null!;

    public CardView Card(int raw) => Deck.GetCardView(raw - 1)!;

    /// <summary>Puts the cards of <paramref name="raws"/> into the hand, in order, laid out at once.</summary>
    public CardBoard Deal(params int[] raws)
    {
        Deck.ShowAllCards();
        foreach (var raw in raws) Hand.AddCardToHand(Card(raw));
        Hand.UpdateDistributedCards(false);
        return this;
    }

    public float[] HandXs() => Hand.cardsInHand.Select(c => c.Node.LocalPosition.X).ToArray();
}
