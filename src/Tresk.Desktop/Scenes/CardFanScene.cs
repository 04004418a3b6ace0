/*
 * Build lays out two text lines and 55 card sprites along an arc, all children of one fan node, so
 * moving that node moves the whole hand. The constructor flag picks the scene's catalogue entry,
 * the caption and whether cards get endless tweens or a pointer component. OnStart plays the
 * sounds and OnEnd stops the loop.
 */
using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scenes;
using Tresk.Engine.Tweens;
using Tresk.Game.App.Resources;

namespace Tresk.Desktop.Scenes;

/// <summary>
/// Every card face and the back, fanned like a hand across the table. At rest the card under the
/// pointer rises; with <c>moving</c> every card sways without end, which is the load the frame-cost
/// measurement uses.
/// </summary>
internal sealed class CardFanScene(bool moving) : Scene(moving ? SceneCatalog.CardsMoving : SceneCatalog.Cards)
{
    public const float CardWidth = 150;
    public const float CardHeight = 210;
    private const float Radius = 700;
    private const float SpreadDegrees = 68;

    protected override void Build()
    {
        Root.AddChild(new TextNode("title", "Tresk \u2660 \u2665 \u2666 \u2663")
        {
            LocalPosition = new Vector3(0, 440, 0),
            FontSize = 64,
            Color = Rgba.FromBytes(250, 246, 232),
        });
        Root.AddChild(new TextNode("caption", moving ? "All 54 faces in motion" : "54 faces and the back, drawn at start-up; point at a card to lift it")
        {
            LocalPosition = new Vector3(0, 370, 0),
            FontSize = 30,
            Color = Rgba.FromBytes(200, 226, 210),
        });

        var fan = Root.AddChild(new Node("fan") { LocalPosition = new Vector3(0, 40, 0) });
        var cards = new List<SpriteNode>();
        const int count = 55;
        for (var i = 0; i < count; i++)
        {
            // Maps i from 0..54 onto -68..+68 degrees, in radians: card 0 gets -68, card 27 gets 0
            // and sits at the fan's origin, card 54 gets +68, about 438 units lower.
            var theta = (i / (float)(count - 1) * 2 - 1) * SpreadDegrees * MathF.PI / 180;
            // Face ids count from 1, so i = 0..53 gives faces 1..54 and the last card is the back.
            var id = i < 54 ? CardTextureIds.CardFace(i + 1) : CardTextureIds.CardBack;
            var card = fan.AddChild(new SpriteNode("card" + (i + 1), id)
            {
                Size = new Vector2(CardWidth, CardHeight),
                LocalPosition = new Vector3(MathF.Sin(theta) * Radius, (MathF.Cos(theta) - 1) * Radius, 0),
                Rotation = -theta * 180 / MathF.PI,
                SortingOrder = i,
            });
            cards.Add(card);
            if (moving)
            {
                // Periods run from 0.9 to about 1.6, so neighbours drift out of step.
                var period = 0.9 + 0.013 * i;
                card.RotateTo(card.Rotation + 10, period, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                card.LocalMoveTo(card.LocalPosition + new Vector3(0, 60, 0), period * 1.3, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            }
        }

        if (!moving) fan.AddComponent(new LiftUnderPointer(cards));
    }

    protected override void OnStart()
    {
        Context.Audio.PlayOneShot("dealCard");
        if (Context.Settings.GetInt("theme", 0) == 1) Context.Audio.PlayLoop("theme", 0.6f);
    }

    /// <summary>
    /// Runs even when the setting kept the loop from starting.
    /// </summary>
    protected override void OnEnd() => Context.Audio.Stop("theme");
}
