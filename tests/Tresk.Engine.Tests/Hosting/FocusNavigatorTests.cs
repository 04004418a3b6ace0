/*
 * Drives `FocusNavigator` through a headless host with simulated keys and pointer presses, and
 * checks where the focus lands, whether its ring shows and which keys are left for the scene. Each
 * test builds a `Screen`, whose constructor loads the scene; `Press` then feeds keys through the
 * host, and button listeners write to `Clicks`. `KeyProbe` sits on the scene root and notes the
 * keys and back presses that still reach a component. A state changed directly from a test, such
 * as opening the dialog, is followed by `Host.Step` before the focus is checked.
 */
using System.Numerics;
using Tresk.Engine.Hosting;
using Tresk.Engine.Input;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scenes;

namespace Tresk.Engine.Tests.Hosting;

/// <summary>The keyboard focus over reachable buttons: order, direction, layers, and which keys it takes from the scene.</summary>
public sealed class FocusNavigatorTests
{
    /// <summary>
    /// Two rows of buttons (A B C over D . E; A is the screen's default) and a dialog (Yes, No; No is
    /// its default and its cancel) over a dimming panel that blocks the rows while it is open.
    /// </summary>
    private sealed class Screen
    {
        public readonly HeadlessHost Host = new();
        public readonly Dictionary<string, ButtonNode> Buttons = new();
        /// <summary>
        /// Names of the clicked buttons in order, whether the click came from a key or the pointer.
        /// </summary>
        public readonly List<string> Clicks = new();
        public readonly List<Key> SceneKeys = new();
        public int SceneBacks;
        /// <summary>
        /// Set while the scene is being built, so it can be used once the constructor has returned.
        /// </summary>
        public Node Dialog = null!;

        public Screen()
        {
            Host.Load(new Scene("focus", s =>
            {
                // Y grows upwards: the row at 200 lies above the row at 0, and reading order is A,
                // B, C, D, E.
                Add(s.Root, "A", -300, 200).IsDefaultFocus = true;
                Add(s.Root, "B", 0, 200);
                Add(s.Root, "C", 300, 200);
                Add(s.Root, "D", -300, 0);
                Add(s.Root, "E", 300, 0);
                Dialog = s.Root.AddChild(new PanelNode("glass") { Size = new Vector2(4000, 3000), BlocksPointer = true, SortingOrder = 10 });
                Add(Dialog, "Yes", -150, -300);
                var no = Add(Dialog, "No", 150, -300);
                no.IsDefaultFocus = true;
                no.IsCancel = true;
                // `Add` has already attached the listener that records the click, so "No" both
                // lands in `Clicks` and closes the dialog.
                no.OnClick.AddListener(() => Dialog.SetActive(false));
                // Hidden until a test opens it, so the focus starts on A and not on the dialog's
                // default.
                Dialog.SetActive(false);
                s.Root.AddComponent(new KeyProbe(this));
            }));
        }

        public string? Focused => Host.Context.Focus.Focused?.Name;

        private ButtonNode Add(Node parent, string name, float x, float y)
        {
            var b = parent.AddChild(new ButtonNode(name, name) { Size = new Vector2(200, 80), AnchoredPosition = new Vector2(x, y) });
            b.OnClick.AddListener(() => Clicks.Add(name));
            Buttons[name] = b;
            return b;
        }

        /// <summary>
        /// Takes key names separated by spaces, each a `Key` member or the made-up "ShiftTab", and
        /// returns the screen for chaining; an empty string presses nothing.
        /// </summary>
        public Screen Press(string keys)
        {
            foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (key == "ShiftTab")
                {
                    // Shift has to be down before Tab is tapped; the extra step after its release
                    // keeps it from affecting the next key in the list.
                    Host.Input.KeyDown(Key.LeftShift);
                    Host.Tap(Key.Tab);
                    Host.Input.KeyUp(Key.LeftShift);
                    Host.Step();
                }
                else
                {
                    Host.Tap(Enum.Parse<Key>(key));
                }
            }
            return this;
        }
    }

    /// <summary>What a scene component sees of the keys after the focus has taken its share.</summary>
    private sealed class KeyProbe(Screen screen) : Component
    {
        protected override void OnUpdate(double deltaSeconds)
        {
            // Shift is left out because `Press` sends it as part of "ShiftTab", and it would
            // otherwise break the checks that the scene saw no keys.
            foreach (var e in Context!.Input.KeyEvents)
                if (e.IsDown && e.Key is not (Key.LeftShift or Key.RightShift)) screen.SceneKeys.Add(e.Key);
            if (Context.Input.BackKeyDown) screen.SceneBacks++;
        }
    }

    /// <summary>
    /// Tab wraps, so five steps from A end on A again, and one step back goes to E. In "Tab Down"
    /// the focus leaves B at x 0, with D at -300 and E at 300 equally far away; the tie goes to D.
    /// The empty case shows that A has the focus and the ring right after loading.
    /// </summary>
    [Theory]
    [InlineData("", "A")]
    [InlineData("Tab", "B")]
    [InlineData("Tab Tab Tab", "D")]
    [InlineData("Tab Tab Tab Tab Tab", "A")]
    [InlineData("ShiftTab", "E")]
    [InlineData("ShiftTab ShiftTab", "D")]
    [InlineData("Right", "B")]
    [InlineData("Right Right Down", "E")]
    [InlineData("Down", "D")]
    [InlineData("Down Right", "E")]
    [InlineData("Tab Down", "D")]
    [InlineData("Down Up", "A")]
    public void TabStepsInReadingOrder_AndArrowsGoToTheNearestButtonThatWay(string keys, string focused)
    {
        var screen = new Screen().Press(keys);
        Assert.Equal(focused, screen.Focused);
        Assert.True(screen.Host.Context.Focus.IsRingVisible);
        Assert.Empty(screen.SceneKeys);
    }

    /// <summary>
    /// A is the top left button, so neither direction has a target, and the unused key must reach
    /// `KeyProbe`.
    /// </summary>
    [Theory]
    [InlineData("Left")]
    [InlineData("Up")]
    public void AnArrowWithNothingThatWay_StaysAndIsLeftToTheScene(string key)
    {
        var screen = new Screen().Press(key);
        Assert.Equal("A", screen.Focused);
        Assert.Equal([Enum.Parse<Key>(key)], screen.SceneKeys);
    }

    [Fact]
    public void EnterAndSpace_ClickTheFocusedButton_AndTheSceneNeverSeesThem()
    {
        // Tab moves from A to B and Enter clicks it; Right moves on to C and Space clicks that.
        var screen = new Screen().Press("Tab Enter Right Space");
        Assert.Equal(["B", "C"], screen.Clicks);
        Assert.Empty(screen.SceneKeys);
    }

    [Fact]
    public void AClickOnAButton_HidesTheRing_ButTheFocusGoesWithIt_SoEnterPressesThatButton()
    {
        var screen = new Screen();
        screen.Host.Click(screen.Buttons["E"]);
        Assert.Equal(["E"], screen.Clicks);
        Assert.False(screen.Host.Context.Focus.IsRingVisible);
        Assert.Equal("E", screen.Focused);
        // Holds both when the button has no ring node and when the node is there but inactive.
        Assert.False(screen.Buttons["E"].FindInChildren(FocusNavigator.RingName) is { ActiveSelf: true });

        // The keys act where the focus is, and show the ring again.
        screen.Press("Enter");
        Assert.Equal(["E", "E"], screen.Clicks);
        Assert.True(screen.Buttons["E"].FindInChildren(FocusNavigator.RingName) is { ActiveSelf: true });
        // One step back in reading order from E is D, which shows that the keys go on from the
        // clicked button.
        screen.Press("ShiftTab Space");
        Assert.Equal(["E", "E", "D"], screen.Clicks);
        Assert.Empty(screen.SceneKeys);
    }

    [Fact]
    public void AFocusedButtonResizedAfterwards_KeepsItsRingFitted()
    {
        var screen = new Screen();
        // The ring is fitted to the old size first, so the check below fails if it does not follow
        // the later change.
        screen.Host.Step();
        var a = screen.Buttons["A"];
        a.Size = new Vector2(150, 60);
        screen.Host.Step();
        var ring = a.FindInChildren(FocusNavigator.RingName)!;
        // The margin is added on both sides: with a margin of m the ring measures 150 + 2m by 60 +
        // 2m.
        Assert.Equal(a.Size + new Vector2(2 * FocusNavigator.RingMargin), ring.Size);
    }

    [Fact]
    public void APressBesideTheButtons_HidesTheRing_AndKeepsTheFocus()
    {
        var screen = new Screen().Press("Tab");
        // This point lies well below the lower row, whose buttons reach down to y -40, and the
        // dialog is closed, so the press hits no button.
        screen.Host.Press(new Vector2(0, -450)).Release();
        Assert.False(screen.Host.Context.Focus.IsRingVisible);
        Assert.Equal("B", screen.Focused);
        screen.Press("Space");
        Assert.Equal(["B"], screen.Clicks);
        Assert.Empty(screen.SceneKeys);
    }

    [Fact]
    public void AnOpenLayer_TakesTheFocusToItsDefault_KeepsTabInside_AndGivesItBackWhenItCloses()
    {
        var screen = new Screen().Press("Tab Tab");
        Assert.Equal("C", screen.Focused);

        screen.Dialog.SetActive(true);
        // The navigator needs a frame to notice the newly opened layer.
        screen.Host.Step();
        Assert.Equal("No", screen.Focused);
        // No is the last button in the dialog, so Tab wraps to Yes and not to a button in the rows
        // behind.
        screen.Press("Tab");
        Assert.Equal("Yes", screen.Focused);
        screen.Press("Tab");
        Assert.Equal("No", screen.Focused);

        // Escape answers with the cancel button, and the scene's back handler never hears it.
        screen.Press("Escape");
        Assert.Equal(["No"], screen.Clicks);
        Assert.Equal(0, screen.SceneBacks);
        // The cancel click closed the dialog; one more frame lets the focus return to C, where it
        // was before.
        screen.Host.Step();
        Assert.Equal("C", screen.Focused);

        // With no cancel button in reach, the back key is the scene's.
        screen.Press("Escape");
        Assert.Equal(1, screen.SceneBacks);
    }

    [Fact]
    public void ButtonsThatCannotBeClicked_AreNotReachable()
    {
        // Each of the four buttons drops out for a different reason: not interactable, inactive,
        // not focusable, or moved far outside the view.
        var screen = new Screen();
        screen.Buttons["B"].Interactable = false;
        screen.Buttons["C"].SetActive(false);
        screen.Buttons["D"].Focusable = false;
        screen.Buttons["E"].AnchoredPosition = new Vector2(3000, 0);
        screen.Host.Step();
        Assert.Equal(["A"], screen.Host.Context.Focus.Reachable().Select(b => b.Name));
        // With one reachable button, Tab wraps back to the same one.
        screen.Press("Tab");
        Assert.Equal("A", screen.Focused);
    }
}
