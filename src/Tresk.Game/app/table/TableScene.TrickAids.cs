using System.Numerics;
using com.kelm.cardgames.views;
using Tresk.Game.App.Resources;
using Tresk.Engine.Nodes;

namespace Tresk.Game.App.Table;

// The table's aids for following the play: the refusal and trick-winner notes, the last-trick
// popup with its button and the user's pile of won tricks.
public sealed partial class TableScene
{
    public static readonly Vector2 RefusalNotePosition = new(410, -210);
    /// <summary>
    /// Up beside the partner's card, between it and the right seat, over bare felt whatever the window's
    /// shape and wherever a banner moves the partner's seat; a trick the left seat takes is named on the
    /// same spot on the left.
    /// </summary>
    public static readonly Vector2 TrickWinnerNotePosition = new(380, 190);
    public static readonly Vector2 LastTrickButtonOffset = new(200, -218);
    public static readonly Vector2 WonTricksPilePosition = new(-790, -370);

    private void BuildTrickAids(GameViewController view)
    {
        view.refusalNote = Note("refusalNote", RefusalNotePosition, new Vector2(480, 58), new Rgba(0.55f, 0.12f, 0.1f, 0.94f), new Rgba(1f, 0.97f, 0.9f));
        view.trickWinnerNote = Note("trickWinnerNote", TrickWinnerNotePosition, new Vector2(420, 58), new Rgba(0.98f, 0.84f, 0.36f, 0.94f), new Rgba(0.16f, 0.1f, 0.02f));

        var button = Root.AddChild(new ButtonNode("lastTrickButton", "Last trick  (L)")
        {
            Anchor = new Vector2(0, 1),
            AnchoredPosition = LastTrickButtonOffset,
            Size = new Vector2(250, 56),
            Color = new Rgba(0.07f, 0.12f, 0.1f, 0.85f),
            BorderColor = new Rgba(1f, 0.86f, 0.45f, 0.6f),
            BorderWidth = 2,
            CornerRadius = 16,
            SortingOrder = 300,
        });
        if (button.Label is { } label)
        {
            label.Size = button.Size;
            label.FontSize = 26;
            label.Color = new Rgba(0.96f, 0.96f, 0.92f);
        }
        button.OnClick.AddListener(() => { view.PlayUISound(); view.ShowLastTrick(); });
        button.SetActive(false);
        view.lastTrickButton = button;

        var pile = Root.AddChild(new ButtonNode("wonTricksPile")
        {
            AnchoredPosition = WonTricksPilePosition,
            Size = new Vector2(112, 156),
            Color = new Rgba(0.05f, 0.08f, 0.07f, 0.5f),
            BorderColor = new Rgba(1f, 0.86f, 0.45f, 0.5f),
            BorderWidth = 2,
            CornerRadius = 12,
            SortingOrder = 120,
        });
        pile.AddChild(new SpriteNode("wonTricksPile.under", CardTextureIds.CardBack) { Size = new Vector2(96, 134), AnchoredPosition = new Vector2(4, -4), Rotation = 4, SortingOrder = 1 });
        pile.AddChild(new SpriteNode("wonTricksPile.top", CardTextureIds.CardBack) { Size = new Vector2(96, 134), SortingOrder = 2 });
        // The count sits on a chip of its own above the cards; the button's own label stays empty.
        var chip = pile.AddChild(new PanelNode("wonTricksPile.chip")
        {
            AnchoredPosition = new Vector2(38, -62), Size = new Vector2(52, 44), Color = new Rgba(0.05f, 0.08f, 0.07f, 0.9f),
            BorderColor = new Rgba(1f, 0.86f, 0.45f, 0.8f), BorderWidth = 2, CornerRadius = 12, SortingOrder = 3,
        });
        Text(chip, "wonTricksPile.count", "0", Vector2.Zero, chip.Size, 30, new Rgba(1f, 0.86f, 0.45f));
        pile.OnClick.AddListener(() => view.ShowLastTrick());
        pile.SetActive(false);
        view.wonTricksPile = pile;

        view.lastTrickView = LastTrickView.Build(Root, PopupOrder + 100);
        view.lastTrickView.Clicked += view.HideLastTrick;
    }

    private PanelNode Note(string name, Vector2 position, Vector2 size, Rgba color, Rgba ink)
    {
        var note = Root.AddChild(new PanelNode(name)
        {
            AnchoredPosition = position,
            Size = size,
            Color = color,
            CornerRadius = size.Y / 2,
            SortingOrder = 160,
        });
        Text(note, name + ".text", "", Vector2.Zero, size, 28, ink);
        note.SetActive(false);
        return note;
    }
}
