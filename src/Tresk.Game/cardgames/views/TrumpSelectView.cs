using System.Numerics;
using com.kelm.cardgames.core;
using com.kelm.cardgames.views;
using common.ui;
using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.quill.views;

/// <summary>
/// The bid winner's trump chooser: one toggle per suit in trump-type order (hearts 0, clubs 1,
/// diamonds 2, spades 3) and a select button that closes the view. It opens with no suit chosen and
/// Select disabled, so nothing is named until the user picks a suit. While the chooser it follows
/// (the bid chooser) is still on screen it waits for that one to leave before it arrives.
/// </summary>
public sealed class TrumpSelectView : BasePopupView, ITrumpSelectView
{
    public List<ToggleNode> toggles = new();
    /// <summary>The suit pictures, in trump-type order; each opening inks them like the cards.</summary>
    public List<ImageNode> suitImages = new();

    /// <summary>Whether the cards are drawn in four colours, asked at each opening.</summary>
    public Func<bool>? fourColour;
    public ButtonNode? btnSelect;

    /// <summary>Preselects the suit the hint names; the button is shown only when a hint is given.</summary>
    public ButtonNode? btnHint;

    /// <summary>The suit the hint names, asked when the hint button is pressed; null hides the button.</summary>
    public Func<int>? hintSuit;

    /// <summary>The chooser that comes before this one; this one never shows while that one does.</summary>
    public BasePopupView? follows;

    private bool _waitingToOpen;

    public event Action? SelectClicked;

    public static readonly Vector2 PanelSize = new(820, 400);
    private static readonly Vector2 ToggleSize = new(160, 190);

    protected override void OnAttached()
    {
        btnSelect?.OnClick.AddListener(OnClickSelect);
        btnHint?.OnClick.AddListener(OnClickHint);
        foreach (var toggle in toggles) toggle.OnValueChanged.AddListener(_ => RefreshSelect());
    }

    private void RefreshSelect()
    {
        if (btnSelect is not null) btnSelect.Interactable = GetValue() >= 0;
    }

    public override void Open()
    {
        foreach (var toggle in toggles) toggle.SetIsOnWithoutNotify(false);
        for (var i = 0; i < suitImages.Count; i++) suitImages[i].Sprite = SuitSprites.Of(i, fourColour?.Invoke() == true);
        btnHint?.SetActive(hintSuit is not null);
        RefreshSelect();
        if (follows is { } before && before.IsVisible())
        {
            _waitingToOpen = true;
            before.Close(() =>
            {
                if (!_waitingToOpen) return;
                _waitingToOpen = false;
                base.Open();
            });
            return;
        }
        base.Open();
    }

    public override void Close(Action? onComplete)
    {
        _waitingToOpen = false;
        base.Close(onComplete);
    }

    public override void CloseImmediate(Action? onComplete)
    {
        _waitingToOpen = false;
        base.CloseImmediate(onComplete);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        btnSelect?.OnClick.RemoveListener(OnClickSelect);
        btnHint?.OnClick.RemoveListener(OnClickHint);
    }

    public void OnClickSelect()
    {
        if (GetValue() < 0) return;
        Close();
        SelectClicked?.Invoke();
    }

    /// <summary>The trump type of the first toggle that is on; -1 while none is.</summary>
    public int GetValue()
    {
        for (var i = 0; i < toggles.Count; i++)
            if (toggles[i].IsOn) return i;
        return -1;
    }

    /// <summary>Selects the suit the hint names, if a hint is given.</summary>
    public void OnClickHint()
    {
        if (hintSuit is { } suit) Choose(suit());
    }

    /// <summary>Turns on the toggle of <paramref name="trumpType"/> (the keyboard's H, C, D, S).</summary>
    public void Choose(int trumpType)
    {
        if (trumpType >= 0 && trumpType < toggles.Count) toggles[trumpType].IsOn = true;
    }

    /// <summary>Builds the chooser, hidden, at <paramref name="position"/> under <paramref name="parent"/>.</summary>
    public static TrumpSelectView Build(Node parent, Vector2 position)
    {
        var root = ChooserPanel.Create(parent, "TrumpSelectView", PanelSize, position);
        root.AddChild(new TextNode("title", "Choose trump") { AnchoredPosition = new Vector2(0, 160), Size = new Vector2(600, 56), FontSize = 44 });
        var group = new ToggleGroup();
        var toggles = new List<ToggleNode>();
        var images = new List<ImageNode>();
        var gap = 26f;
        var width = 4 * ToggleSize.X + 3 * gap;
        for (var i = 0; i < 4; i++)
        {
            var suit = SuitSprites.Suits[i];
            var t = root.AddChild(new ToggleNode("suit" + i)
            {
                Size = ToggleSize,
                AnchoredPosition = new Vector2(-width / 2 + ToggleSize.X / 2 + i * (ToggleSize.X + gap), 25),
                Color = new Rgba(0.96f, 0.95f, 0.9f),
                CornerRadius = 18,
            });
            t.Checkmark = t.AddChild(new PanelNode("suit" + i + ".on")
            {
                Size = ToggleSize + new Vector2(16, 16),
                Color = Rgba.Clear,
                BorderColor = new Rgba(0.95f, 0.7f, 0.15f),
                BorderWidth = 8,
                CornerRadius = 24,
            });
            var image = t.AddChild(new ImageNode("suit" + i + ".image", new Vector2(ToggleSize.X, ToggleSize.X)) { SortingOrder = 1 });
            image.Sprite = suit;
            images.Add(image);
            t.Group = group;
            toggles.Add(t);
        }
        var select = root.AddChild(new ButtonNode("select", "Select")
        {
            Size = new Vector2(300, 90),
            AnchoredPosition = new Vector2(0, -145),
            Color = new Rgba(0.16f, 0.48f, 0.24f),
            CornerRadius = 22,
        });
        select.Label!.FontSize = 42;
        select.Label.Size = select.Size;
        var hint = root.AddChild(new ButtonNode("hint", "Hint")
        {
            Size = new Vector2(180, 80),
            AnchoredPosition = new Vector2(290, -145),
            Color = new Rgba(0.3f, 0.3f, 0.5f),
            CornerRadius = 20,
        });
        hint.Label!.FontSize = 38;
        hint.Label.Size = hint.Size;
        var view = new TrumpSelectView { toggles = toggles, suitImages = images, btnSelect = select, btnHint = hint };
        view.animator = root.AddComponent(new ScaleAnimator { scaleUpTime = 0.5f, scaleDownTime = 0.25f });
        root.AddComponent(view);
        root.SetActive(false);
        return view;
    }
}
