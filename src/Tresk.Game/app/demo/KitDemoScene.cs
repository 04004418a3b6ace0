/*
 * Builds a screen that exercises the UI kit's popup, dialog, toast, fading indicator and buttons
 * over a fan of 55 card sprites. Build creates the nodes and fills the public properties, and the
 * button handlers read those properties only when clicked, so the buttons can be made before the
 * popup, dialog and toast exist. Popup and dialog share one dark glass panel: opening either fades
 * it in, and closing fades it out and then deactivates it. With the showcase flag, OnStart drives
 * the same objects without a click, so it relies on Build having finished.
 */
using System.Numerics;
using Tresk.Game.App.Resources;
using com.kelm.ui;
using common.ui;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scenes;
using Tresk.Engine.Tweens;

namespace Tresk.Game.App.Demo;

/// <summary>
/// The UI kit at work on one screen: a popup that scales in and out, a dialog, a toast from each
/// position, the pulsing user-turn indicator, a fan of every card face and the back, and buttons
/// that show hover and press. "Animate cards" sets all 54 faces moving (the frame-cost load).
/// </summary>
public sealed class KitDemoScene : Scene
{
    public const string SceneName = "kit";

    /// <summary>The same scene with the popup, a toast and the turn indicator already showing (for pictures).</summary>
    public const string ShowcaseSceneName = "kit-showcase";

    public const float CardWidth = 125;
    public const float CardHeight = 175;

    private static readonly Rgba Felt = Rgba.FromBytes(17, 84, 52);
    private static readonly Rgba ButtonBlue = Rgba.FromBytes(38, 92, 160);
    private static readonly Rgba Cream = Rgba.FromBytes(250, 246, 232);

    /// <summary>
    /// In fan order: the index here is the index FanPlace takes, which is how SetCardsAnimating
    /// finds each card's resting place again. 0 to 53 are the faces and 54 is the back.
    /// </summary>
    private readonly List<SpriteNode> _cards = new();

    private readonly bool _showcase;

    /// <param name="showcase">Open the popup, show a toast and start the turn indicator as soon as the scene starts.</param>
    public KitDemoScene(bool showcase = false) : base(showcase ? ShowcaseSceneName : SceneName) => _showcase = showcase;

    /// <summary>
    /// Null until BuildPopup runs, like the other view properties until their own build steps, so
    /// use them only once the scene is built.
    /// </summary>
    public BasePopupView Popup { get; private set; } = null!;

    public DialogView Dialog { get; private set; } = null!;

    public Toast Toast { get; private set; } = null!;

    public FadeInOut TurnIndicator { get; private set; } = null!;

    public PanelNode GlassPanel { get; private set; } = null!;

    public IReadOnlyList<SpriteNode> Cards => _cards;

    /// <summary>The demo's buttons by caption.</summary>
    public Dictionary<string, ButtonNode> Buttons { get; } = new();

    public bool CardsAnimating { get; private set; }

    /// <summary>
    /// The steps can run in almost any order because they hang separate nodes on Root and the
    /// handlers look up the views late. Layering comes from SortingOrder: felt -100, glass 100, the
    /// windows 200, the toast strip 300.
    /// </summary>
    protected override void Build()
    {
        Root.AddChild(new PanelNode("felt") { Size = new Vector2(4000, 3000), Color = Felt, SortingOrder = -100 });
        Root.AddChild(new TextNode("title", "UI kit") { LocalPosition = new Vector3(0, 470, 0), FontSize = 60, Color = Cream });

        BuildFan();
        BuildTurnIndicator();
        BuildButtons();
        BuildGlassPanel();
        BuildPopup();
        BuildDialog();
        BuildToast();
    }

    protected override void OnStart()
    {
        // The plain scene waits for clicks. The showcase presses the real Popup button, so the
        // glass appears with the popup, keeps the toast up by turning auto-hide off before Show,
        // and clears the indicator's 0.5 start delay before fading it in.
        if (!_showcase) return;
        Buttons["Popup"].Click();
        Toast.isAutoHide = false;
        Toast.Show("A toast from the top", Toast.TOP, Toast.LONG);
        TurnIndicator.timeStartDelay = 0;
        TurnIndicator.SetValueTo(0);
        TurnIndicator.FadeIn();
    }

    /// <summary>Starts or stops every card swaying (endless tweens).</summary>
    public void SetCardsAnimating(bool on)
    {
        // Asking for the current state again is ignored, so running sways are not restarted.
        if (on == CardsAnimating) return;
        CardsAnimating = on;
        for (var i = 0; i < _cards.Count; i++)
        {
            var card = _cards[i];
            var home = FanPlace(i);
            // Old tweens go first, then the card returns to its place in the fan. Without that
            // reset, a card stopped in mid-sway would stay displaced when turned off. The loop
            // covers the back as well as the faces.
            card.KillTweens();
            card.LocalPosition = home.Position;
            card.Rotation = home.Rotation;
            if (!on) continue;
            // Each card gets a slightly longer period than the one before, 0.8 for the first and
            // 0.8 + 0.011 * 54 = 1.394 for the last, so the fan drifts out of step instead of
            // moving as one block. The turn takes 1.4 times as long as the lift, 1.12 against 0.8
            // for the first card.
            var period = 0.8 + 0.011 * i;
            card.LocalMoveTo(home.Position + new Vector3(0, 70, 0), period, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            card.RotateTo(home.Rotation + 12, period * 1.4, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    /// <summary>
    /// Fades the glass to 0.8 opacity over the given time. Killing the old tween first keeps a
    /// fade-out still under way from deactivating the panel after it has been shown again.
    /// </summary>
    public void ShowGlass(float time)
    {
        GlassPanel.KillTweens();
        GlassPanel.SetActive(true);
        Tweens.FadeColor(GlassPanel, 0.8f, time);
    }

    /// <summary>
    /// The panel stays active, and so keeps blocking the pointer, until the fade ends; only then
    /// does the callback deactivate it.
    /// </summary>
    public void HideGlass(float time)
    {
        GlassPanel.KillTweens();
        Tweens.FadeColor(GlassPanel, 0, time).OnComplete(() => GlassPanel.SetActive(false));
    }

    /// <summary>
    /// Spreads the cards evenly over an arc from -40 to 40 degrees on a circle of radius 900 whose
    /// top is the fan's origin. Index 27 gives theta 0, so position (0, 0) and no rotation; index 0
    /// gives -40 degrees, about (-579, -211) and rotation 40. The rotation is the negated angle,
    /// which makes each card lean outwards along the arc.
    /// </summary>
    private static (Vector3 Position, float Rotation) FanPlace(int i)
    {
        const int count = 55;
        const float radius = 900, spread = 40;
        var theta = (i / (float)(count - 1) * 2 - 1) * spread * MathF.PI / 180;
        return (new Vector3(MathF.Sin(theta) * radius, (MathF.Cos(theta) - 1) * radius, 0), -theta * 180 / MathF.PI);
    }

    private void BuildFan()
    {
        var fan = Root.AddChild(new Node("fan") { LocalPosition = new Vector3(120, -160, 0) });
        for (var i = 0; i < 55; i++)
        {
            var (position, rotation) = FanPlace(i);
            // Card ids count from 1 while the loop counts from 0, so index 0 shows face 1, index
            // 53 shows face 54 and index 54 falls through to the back.
            var id = i < 54 ? CardTextureIds.CardFace(i + 1) : CardTextureIds.CardBack;
            _cards.Add(fan.AddChild(new SpriteNode(i < 54 ? "card" + (i + 1) : "back", id)
            {
                Size = new Vector2(CardWidth, CardHeight),
                LocalPosition = position,
                Rotation = rotation,
                SortingOrder = i,
            }));
        }
    }

    /// <summary>
    /// The ring starts with Alpha 0, so it is invisible until the indicator fades it in from
    /// ToggleTurn or the showcase.
    /// </summary>
    private void BuildTurnIndicator()
    {
        var ring = Root.AddChild(new PanelNode("turnIndicator")
        {
            LocalPosition = new Vector3(120, 110, 0),
            Size = new Vector2(420, 70),
            CornerRadius = 35,
            Color = Rgba.FromBytes(255, 214, 92, 230),
            Alpha = 0,
        });
        ring.AddChild(new TextNode("turnText", "Your turn") { FontSize = 40, Color = Rgba.FromBytes(60, 40, 0) });
        TurnIndicator = ring.AddComponent(new FadeInOut { timeStartDelay = 0.5f });
    }

    private void BuildButtons()
    {
        var column = Root.AddChild(new Node("buttons") { Anchor = new Vector2(0, 0.5f), LocalPosition = new Vector3(200, 0, 0) });
        var y = 330f;
        // Places a button at the current y and moves y down by 90, which leaves a gap of 18
        // between buttons 72 high: the first sits at 330, the eighth at -300. The caption is also
        // the key in Buttons, so it must be unique, and renaming "Popup" would break the lookup in
        // OnStart.
        void Add(string caption, Action onClick)
        {
            var button = column.AddChild(new ButtonNode("btn." + caption, caption)
            {
                Size = new Vector2(300, 72),
                CornerRadius = 18,
                Color = ButtonBlue,
                LocalPosition = new Vector3(0, y, 0),
                SortingOrder = 10,
            });
            button.Label!.FontSize = 30;
            button.Label.Color = Cream;
            button.OnClick.AddListener(onClick);
            Buttons[caption] = button;
            y -= 90;
        }

        // The glass takes half the popup's opening time, so the screen is dark before the popup
        // has finished growing.
        Add("Popup", () => { ShowGlass(Popup.animator!.GetAnimDuration() / 2); Popup.Open(); });
        Add("Dialog", () => { ShowGlass(0.125f); Dialog.Open("Leave the table?", "Your match is saved and resumes next time."); });
        Add("Toast from bottom", () => Toast.Show("Rising to the centre", Toast.BOTTOM_TO_CENTER, Toast.SHORT));
        Add("Toast from top", () => Toast.Show("Dropping to the centre", Toast.TOP_TO_CENTER, Toast.SHORT));
        Add("Toast at top", () => Toast.Show("A note at the top", Toast.TOP, Toast.MEDIUM));
        Add("Toast at bottom", () => Toast.Show("A note at the bottom", Toast.BOTTOM, 1500));
        Add("Your turn", ToggleTurn);
        Add("Animate cards", () => SetCardsAnimating(!CardsAnimating));
    }

    /// <summary>
    /// The indicator's own isPaused flag picks the branch. A running pulse is stopped before its
    /// value is set to 0, so it is left hidden; a paused one is set to 0 first so that the fade
    /// starts from nothing.
    /// </summary>
    private void ToggleTurn()
    {
        if (!TurnIndicator.isPaused)
        {
            TurnIndicator.Stop();
            TurnIndicator.SetValueTo(0);
            return;
        }
        TurnIndicator.SetValueTo(0);
        TurnIndicator.FadeIn();
    }

    private void BuildGlassPanel()
    {
        // Fully transparent and inactive at first. BlocksPointer at order 100, above the buttons'
        // 10 and below the windows' 200, keeps clicks off the demo while a window is open.
        GlassPanel = Root.AddChild(new PanelNode("glass") { Size = new Vector2(4000, 3000), Color = new Rgba(0, 0, 0, 0), SortingOrder = 100, BlocksPointer = true });
        GlassPanel.SetActive(false);
    }

    /// <summary>
    /// Shared frame for popup and dialog, returned inactive with its message empty; the caller
    /// attaches the view component and fills the texts. The title sits 60 below the top edge, so a
    /// height of 420 puts it at y = 150.
    /// </summary>
    private PanelNode Window(string name, Vector2 size, string title, out TextNode titleText, out TextNode message)
    {
        var window = Root.AddChild(new PanelNode(name)
        {
            Size = size,
            CornerRadius = 28,
            Color = Rgba.FromBytes(245, 240, 226),
            BorderColor = Rgba.FromBytes(160, 120, 60),
            BorderWidth = 4,
            SortingOrder = 200,
            BlocksPointer = true,
        });
        titleText = window.AddChild(new TextNode(name + ".title", title) { LocalPosition = new Vector3(0, size.Y / 2 - 60, 0), FontSize = 44, Color = Rgba.FromBytes(70, 45, 20) });
        message = window.AddChild(new TextNode(name + ".message", "")
        {
            Size = new Vector2(size.X - 80, 120),
            Wrap = true,
            FontSize = 32,
            Color = Rgba.FromBytes(50, 50, 50),
        });
        window.SetActive(false);
        return window;
    }

    private static ButtonNode WindowButton(Node window, string caption, Vector3 position, Rgba color)
    {
        var button = window.AddChild(new ButtonNode(window.Name + "." + caption, caption)
        {
            Size = new Vector2(220, 70),
            CornerRadius = 18,
            Color = color,
            LocalPosition = position,
        });
        button.Label!.FontSize = 32;
        button.Label.Color = Cream;
        return button;
    }

    private void BuildPopup()
    {
        var window = Window("popup", new Vector2(760, 420), "A popup", out var title, out var message);
        message.Text = "It scales in with an overshoot and shrinks away when closed.";
        Popup = window.AddComponent(new PopupView { txtTitle = title, txtMessage = message });
        // The animator must be set before the first click, since both the Popup and Close handlers
        // read its durations.
        Popup.animator = window.AddComponent(new ScaleAnimator { group = window });
        var close = WindowButton(window, "Close", new Vector3(0, -140, 0), ButtonBlue);
        ((PopupView)Popup).btnClose = close;
        close.OnClick.AddListener(() =>
        {
            HideGlass(Popup.animator!.GetReverserAnimDuration());
            Popup.Close();
        });
    }

    private void BuildDialog()
    {
        var window = Window("dialog", new Vector2(820, 440), "", out var title, out var message);
        Dialog = window.AddComponent(new DialogView { txtTitle = title, txtMessage = message });
        var animator = window.AddComponent(new UIAnimator { animations = [AnimationType.ScaleUp] });
        Dialog.animator = animator;
        Dialog.btnPositive = WindowButton(window, "Yes", new Vector3(-140, -140, 0), Rgba.FromBytes(46, 125, 50));
        Dialog.btnNegetive = WindowButton(window, "No", new Vector3(140, -140, 0), Rgba.FromBytes(170, 50, 40));
        // Both answers end alike: the glass fades in half the closing time, and the toast is
        // handed to Close as a callback instead of being shown straight away.
        void Answer(string text)
        {
            HideGlass(animator.GetReverserAnimDuration() / 2);
            Dialog.Close(() => Toast.Show(text, Toast.BOTTOM, Toast.SHORT));
        }
        Dialog.btnPositive.OnClick.AddListener(() => Answer("You chose Yes"));
        Dialog.btnNegetive.OnClick.AddListener(() => Answer("You chose No"));
    }

    /// <summary>
    /// The strip is left inactive, so nothing shows until a Toast.Show call.
    /// </summary>
    private void BuildToast()
    {
        var strip = Root.AddChild(new PanelNode("toastStrip")
        {
            Size = new Vector2(720, 84),
            CornerRadius = 42,
            Color = new Rgba(0.08f, 0.08f, 0.08f, 0.88f),
            SortingOrder = 300,
        });
        var text = strip.AddChild(new TextNode("toast.text") { FontSize = 34, Color = Cream });
        // The note at the top stops below the title instead of on it.
        Toast = strip.AddComponent(new Toast
        {
            message = text,
            fromTop = new Vector2(0, 620),
            fromBottom = new Vector2(0, -620),
            topPosition = new Vector2(0, 360),
        });
        strip.SetActive(false);
    }
}
