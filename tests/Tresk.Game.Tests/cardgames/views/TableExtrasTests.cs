/*
 * Covers pieces around the card table: dragging a node onto a drop area, the lamps for trick
 * results, a hand that spans the screen, and the row decorator's completion callback. Most tests
 * load a small scene of their own into a HeadlessHost, and components are created inside the scene
 * callback, so they are ready once Load returns. The last test uses a CardBoard and its clock.
 */
using System.Numerics;
using com.kelm.cardgames.views;
using Tresk.Engine.Hosting;
using Tresk.Engine.Nodes;
using Tresk.Engine.Rendering;
using Tresk.Engine.Scenes;

namespace Tresk.Game.Tests.CardGames.Views;

public sealed class TableExtrasTests
{
    /// <summary>
    /// A drop area that records what it is offered and gives a fixed answer. It records before
    /// answering, so a refused node shows up in Received too.
    /// </summary>
    private sealed class Tray(bool accepts) : Component, IDropArea
    {
        public List<Node> Received { get; } = new();

        public bool OnDrop(Node node, Vector2 point)
        {
            Received.Add(node);
            return accepts;
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void DraggedNode_StaysWhereAnAreaTakesIt_ElseGoesBack(bool accepts, bool stays)
    {
        var host = new HeadlessHost();
        Tray tray = null!;
        TouchInputHandler handler = null!;
        host.Load(new Scene("drag", scene =>
        {
            tray = scene.Root.AddChild(new Node("tray") { Size = new Vector2(200, 200), LocalPosition = new Vector3(400, 0, 0), ColliderEnabled = true })
                .AddComponent(new Tray(accepts));
            handler = scene.Root.AddChild(new Node("token") { LocalPosition = new Vector3(-300, 0, 0) }).AddComponent(new TouchInputHandler());
        }));
        // The token is grabbed 10 units off its centre on both axes. A drag must keep that offset:
        // the pointer travels 700 to the right, so the token goes from -300 to 400 and stays at y
        // = 0.
        var start = host.ToScreen(new Vector2(-290, 10));
        var end = host.ToScreen(new Vector2(410, 10));

        handler.TouchDown(start);
        handler.TouchMove(end);
        Assert.Equal(new Vector3(400, 0, 0), handler.Node.LocalPosition);
        handler.TouchUp(end);

        // The tray is offered the node once in both cases, so its answer alone decides whether the
        // node stays or returns to its start.
        Assert.Equal([handler.Node], tray.Received);
        Assert.Equal(stays ? new Vector3(400, 0, 0) : new Vector3(-300, 0, 0), handler.Node.LocalPosition);
    }

    [Fact]
    public void Lamps_StartDark_AndShowEachTricksResult_SkippingMissingOnes()
    {
        var host = new HeadlessHost();
        TrickWinIndicator lamps = null!;
        host.Load(new Scene("lamps", scene => lamps = TrickWinIndicator.Build(scene.Root, count: 3)));

        lamps.SetIndicatorState(1, TrickWinIndicator.WIN);
        lamps.SetIndicatorState(2, TrickWinIndicator.LOSE);
        // There are only three lamps, so index 7 must be skipped without throwing or changing the
        // others.
        lamps.SetIndicatorState(7, TrickWinIndicator.WIN);

        var tints = lamps.lightBulbs.Select(l => l.Tint).ToArray();
        Assert.Equal(lamps.bulbStateSprites[TrickWinIndicator.NONE].Tint, tints[0]);
        Assert.Equal(lamps.bulbStateSprites[TrickWinIndicator.WIN].Tint, tints[1]);
        Assert.Equal(lamps.bulbStateSprites[TrickWinIndicator.LOSE].Tint, tints[2]);
        lamps.SetAllStates(TrickWinIndicator.NONE);
        Assert.All(lamps.lightBulbs, l => Assert.Equal(lamps.bulbStateSprites[0].Tint, l.Tint));
    }

    /// <summary>
    /// The measured width follows the aspect ratio and not the pixel count: 1920 × 1080 and 1280 ×
    /// 720 both give 19.2. The wider screen gives 10.8 × 2560 / 1080 = 25.6.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 19.2f)]
    [InlineData(1280, 720, 19.2f)]
    [InlineData(2560, 1080, 25.6f)]
    public void ScreenSpanningHand_MeasuresTheVisibleWidthInItsOwnUnits(int width, int height, float expected)
    {
        var host = new HeadlessHost(new Viewport(width, height));
        HandView hand = null!;
        host.Load(new Scene("span", scene =>
        {
            // Scaling the parent makes the hand's units differ from the scene's, so a width taken
            // in scene units would fail the check.
            var board = scene.Root.AddChild(new Node("board") { LocalScale = new Vector3(CardBoard.Units, CardBoard.Units, 1) });
            hand = board.AddChild(new Node("hand")).AddComponent(new HandView { isWidthMatchScreen = true });
        }));

        // The test sets no maxWidth, so the value read here was measured while the scene was
        // loading.
        Assert.Equal(expected, hand.maxWidth, 3);
    }

    [Fact]
    public void RowDecorator_CallsBackOnceTheCardsHaveArrived()
    {
        var decorator = new HorizontalHandViewDecorator();
        var board = new CardBoard(hand =>
        {
            hand.decorator = decorator;
            decorator.handView = hand;
        });
        board.Deck.ShowAllCards();
        foreach (var raw in new[] { 1, 2, 3 }) board.Hand.AddCardToHand(board.Card(raw));
        var calls = 0;

        decorator.Decor(true, () => calls++);
        // At 0.8 s the row is still arriving and the callback must be silent. By 0.9 s it has run
        // exactly once, for the row as a whole and not for each of the three cards.
        board.Host.Advance(0.8);
        Assert.Equal(0, calls);
        board.Host.Advance(0.1);

        Assert.Equal(1, calls);
        Assert.All(board.Hand.cardsInHand, c => Assert.Equal(c.currentPositionInHand, c.Node.LocalPosition));
    }
}
