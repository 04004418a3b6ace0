using System.Numerics;
using com.kelm.cardgames.core;
using com.kelm.cardgames.views;
using Tresk.Engine.Hosting;

namespace Tresk.Game.Tests.CardGames.Views;

/// <summary>
/// The card board with a touch controller over the user's hand of five cards (raw 1 … 5) and a
/// match that can be told whether it waits for the user; drops are recorded in order.
/// </summary>
internal sealed class TouchBoard : ITouchControllerListener
{
    public TouchBoard(CardControlOption style, params int[] unplayable)
    {
        Board = new CardBoard();
        Board.Deal(1, 2, 3, 4, 5);
        foreach (var card in Board.Hand.cardsInHand) card.SetPlayable(!unplayable.Contains(card.GetRawValue()));
        Touch = Board.Scene.Root.AddChild(new Tresk.Engine.Nodes.Node("touch")).AddComponent(new TouchController
        {
            touchControlStyle = style,
            userHandView = Board.Hand,
            isHoverLift = false,
        });
        Touch.SetGameController(Match);
        Touch.AddListener(this);
        Host.Step();
    }

    public CardBoard Board { get; }

    public TouchController Touch { get; }

    public WaitingMatch Match { get; } = new();

    public HeadlessHost Host => Board.Host;

    public List<int> Drops { get; } = new();

    public void CardInHanDropped(IHandView view, int index)
    {
        Assert.Same(Board.Hand, view);
        Drops.Add(index);
    }

    public CardView Card(int index) => Board.Hand.cardsInHand[index];

    /// <summary>A world point on the strip of hand card <paramref name="index"/> that its right neighbour leaves uncovered.</summary>
    public Vector2 On(int index)
    {
        var card = Card(index);
        var step = Board.Hand.GetCardSpacing().X;
        return card.Node.LocalToWorld(new Vector2(-card.Width / 2 + step / 2, 0));
    }

    /// <summary>A world point above the hand where no card lies.</summary>
    public static Vector2 OffTheCards => new(0, 300);

    public float RaiseOf(int index) => Card(index).Node.LocalPosition.Y;
}

/// <summary>The match as the touch input sees it, waiting for the user's card or not.</summary>
internal sealed class WaitingMatch : IGameController
{
    private readonly com.kelm.cardgames.quill.GameDataOffline _data = new();

    public GameState State { get; set; } = GameState.GS_WAITING_USER_DECISION;

    public GameState GetGameState() => State;

    public IGameData GetGameData() => _data;

    public void SkipForward() { }

    public void CollectTricks() { }

    public void PlayNextTrickOnTouch() { }

    public bool IsUserTurn() => State == GameState.GS_WAITING_USER_DECISION;
}
