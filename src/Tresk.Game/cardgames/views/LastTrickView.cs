using System.Globalization;
using System.Numerics;
using com.kelm.cardgames.quill;
using common.ui;
using Tresk.Game.App.Resources;
using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.views;

/// <summary>
/// The trick collected last, laid out as it lay on the table: each seat's card at its place, the
/// leader's name marked "led", the winning card framed in gold, and the trick's number in the title.
/// </summary>
public sealed class LastTrickView : BasePopupView
{
    public static readonly Vector2 PanelSize = new(900, 800);

    private static readonly Vector2 CardSize = new(150, 210);
    private static readonly Rgba Gold = new(1f, 0.86f, 0.45f);
    private static readonly Rgba Ink = new(0.96f, 0.96f, 0.92f);

    /// <summary>Card places by screen place: 0 bottom (the user), 1 right, 2 top, 3 left.</summary>
    public static readonly Vector2[] Places = [new(0, -170), new(250, -10), new(0, 150), new(-250, -10)];

    /// <summary>Where each place's seat name sits against its card: the top seat's above it, the others' below.</summary>
    private static readonly Vector2[] NameOffsets = [new(0, -132), new(0, -132), new(0, 132), new(0, -132)];

    private readonly SpriteNode[] _cards = new SpriteNode[4];
    private readonly TextNode[] _names = new TextNode[4];
    private readonly PanelNode[] _frames = new PanelNode[4];
    private TextNode _title = null!;
    private TextNode _footer = null!;

    /// <summary>The trick on show, or null.</summary>
    public TrickRecord? Shown { get; private set; }

    /// <summary>Texture of each place's card (bottom, right, top, left); empty for a place that played nothing.</summary>
    public IReadOnlyList<string> CardTextures => _cards.Select(c => c.ActiveSelf ? c.TextureId : "").ToArray();

    /// <summary>The place (0 bottom .. 3 left) whose card is framed as the winner, or −1.</summary>
    public int WinnerPlace => Array.FindIndex(_frames, f => f.ActiveSelf);

    /// <summary>The place whose name is marked as the leader, or −1.</summary>
    public int LeaderPlace => Array.FindIndex(_names, n => n.Text.EndsWith(LedMark, StringComparison.Ordinal));

    public string Title => _title.Text;

    /// <summary>A click anywhere on the view (it closes it).</summary>
    public event Action? Clicked;

    private const string LedMark = " \u00b7 led";

    public static LastTrickView Build(Node parent, int sortingOrder)
    {
        var root = parent.AddChild(new PanelNode("lastTrick")
        {
            Size = PanelSize,
            Color = new Rgba(0.06f, 0.09f, 0.08f),
            BorderColor = Gold with { A = 0.7f },
            BorderWidth = 3,
            CornerRadius = 28,
            BlocksPointer = true,
            SortingOrder = sortingOrder,
        });
        var view = new LastTrickView();
        view._title = root.AddChild(new TextNode("lastTrick.title", "Last trick")
        {
            AnchoredPosition = new Vector2(0, PanelSize.Y / 2 - 50), Size = new Vector2(800, 60), FontSize = 42, Color = Gold,
        });
        view._footer = root.AddChild(new TextNode("lastTrick.footer", "Click, Escape or L to go back")
        {
            AnchoredPosition = new Vector2(0, -PanelSize.Y / 2 + 30), Size = new Vector2(800, 36), FontSize = 24, Color = Ink with { A = 0.7f },
        });
        var catcher = root.AddChild(new ButtonNode("lastTrick.catcher") { Size = PanelSize, Color = Rgba.Clear, SortingOrder = 4 });
        catcher.HoverColor = Rgba.Clear;
        catcher.PressedColor = Rgba.Clear;
        catcher.OnClick.AddListener(() => view.Clicked?.Invoke());
        for (var place = 0; place < 4; place++)
        {
            var at = Places[place];
            view._frames[place] = root.AddChild(new PanelNode("lastTrick.win" + place)
            {
                AnchoredPosition = at, Size = CardSize + new Vector2(22, 22), Color = Gold with { A = 0.35f },
                BorderColor = Gold, BorderWidth = 5, CornerRadius = 16, SortingOrder = 1,
            });
            view._cards[place] = root.AddChild(new SpriteNode("lastTrick.card" + place, CardTextureIds.CardBack)
            {
                AnchoredPosition = at, Size = CardSize, SortingOrder = 2,
            });
            view._names[place] = root.AddChild(new TextNode("lastTrick.name" + place, "")
            {
                AnchoredPosition = at + NameOffsets[place], Size = new Vector2(300, 40), FontSize = 28, Color = Ink, SortingOrder = 3,
            });
        }
        view.animator = root.AddComponent(new ScaleAnimator { group = root });
        root.AddComponent(view);
        root.SetActive(false);
        return view;
    }

    /// <summary>Fills the view with <paramref name="trick"/>; <paramref name="placeOfSeat"/> maps a seat to its screen place.</summary>
    public void SetTrick(TrickRecord trick, Func<int, int> placeOfSeat)
    {
        Shown = trick;
        var winnerName = "";
        for (var place = 0; place < 4; place++)
        {
            _cards[place].SetActive(false);
            _frames[place].SetActive(false);
            _names[place].Text = "";
        }
        for (var seat = 0; seat < trick.faces.Length; seat++)
        {
            var place = placeOfSeat(seat);
            if (place is < 0 or > 3) continue;
            var face = trick.faces[seat];
            _cards[place].TextureId = CardTextureIds.CardFace(face);
            _cards[place].SetActive(face > 0);
            var name = CardWords.SeatName(place);
            _names[place].Text = seat == trick.leader ? name + LedMark : name;
            if (seat != trick.winner) continue;
            _frames[place].SetActive(face > 0);
            winnerName = place == 0 ? "you" : name;
        }
        var number = trick.number.ToString(CultureInfo.InvariantCulture);
        _title.Text = winnerName.Length == 0 ? "Trick " + number : "Trick " + number + ", taken by " + winnerName;
    }
}
