/*
 * Drives buttons, panels, toggles, scroll areas and input fields through simulated pointer and
 * keyboard input, and checks their state, colours and events. Each test loads a small scene
 * through the Host helper, attaches listeners where it needs them, and then performs gestures on
 * the host. Those gestures return the host, so they can be chained, and their effects can be
 * asserted straight afterwards.
 */
using System.Numerics;
using Tresk.Engine.Hosting;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scenes;

namespace Tresk.Engine.Tests.Nodes;

public sealed class WidgetTests
{
    /// <summary>
    /// The build callback has run by the time this returns. Callers rely on that, because it is
    /// what fills in the widget variables they declare as null!.
    /// </summary>
    private static HeadlessHost Host(Action<Scene> build)
    {
        var host = new HeadlessHost();
        host.Load(new Scene("w", build));
        return host;
    }

    [Fact]
    public void Button_ShowsHoverAndPress_AndClicksOnlyWhenReleasedOverIt()
    {
        ButtonNode button = null!;
        var host = Host(s => button = s.Root.AddChild(new ButtonNode("ok", "OK") { Size = new Vector2(200, 80), Color = new Rgba(0.2f, 0.4f, 0.8f) }));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        host.MoveTo(button);
        Assert.True(button.IsHovered);
        Assert.Equal(button.HoverColor, button.FillColor);
        host.Press(button);
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedColor, button.FillColor);
        host.Release();
        Assert.Equal(1, clicks);

        // The press starts on the button but ends far outside its 200 by 80 box, so no click is
        // raised and both the pressed and the hovered state are dropped.
        host.Press(button).Release(new Vector2(500, 500));
        Assert.Equal(1, clicks);
        Assert.False(button.IsPressed);
        Assert.False(button.IsHovered);

        // Being disabled takes precedence over the pointer: the click raises nothing, and the fill
        // is DisabledColor even with the pointer over the button.
        button.Interactable = false;
        host.Click(button);
        Assert.Equal(1, clicks);
        Assert.Equal(button.DisabledColor, button.FillColor);
    }

    /// <summary>
    /// The ways a button leaves the pointer's reach: hidden itself, hidden through its parent, or
    /// still shown but not interactable.
    /// </summary>
    public enum Away { HideButton, HideParent, Disable }

    [Theory]
    [InlineData(Away.HideButton, false)]
    [InlineData(Away.HideButton, true)]
    [InlineData(Away.HideParent, false)]
    [InlineData(Away.HideParent, true)]
    [InlineData(Away.Disable, false)]
    [InlineData(Away.Disable, true)]
    public void HoveredButton_TakenAwayAndBroughtBack_IsPlainUnlessThePointerIsOnIt(Away away, bool pointerStays)
    {
        ButtonNode button = null!;
        Node parent = null!;
        var host = Host(s =>
        {
            parent = s.Root.AddChild(new Node("row"));
            button = parent.AddChild(new ButtonNode("bid", "Bid") { Size = new Vector2(200, 80), Color = new Rgba(0.2f, 0.4f, 0.8f) });
        });
        host.MoveTo(button);
        Assert.True(button.IsHovered);

        Action<bool> set = away switch
        {
            Away.HideButton => on => button.SetActive(on),
            Away.HideParent => on => parent.SetActive(on),
            _ => on => button.Interactable = on,
        };
        set(false);
        // A frame of zero length lets the button's absence be noticed before it returns, without
        // any time passing.
        host.Frame(0);
        if (!pointerStays) host.MoveTo(new Vector2(600, 400));
        set(true);
        // If the pointer left meanwhile, the old hover must not come back; if it stayed, this
        // frame must find the button again without a new pointer move.
        host.Frame(0);

        Assert.Equal(pointerStays, button.IsHovered);
        Assert.Equal(pointerStays ? button.HoverColor : button.Color, button.FillColor);
    }

    [Fact]
    public void Panel_BlocksTheButtonBelowIt()
    {
        ButtonNode button = null!;
        PanelNode cover = null!;
        var host = Host(s =>
        {
            button = s.Root.AddChild(new ButtonNode("b") { Size = new Vector2(100, 100) });
            cover = s.Root.AddChild(new PanelNode("cover") { Size = new Vector2(400, 400), BlocksPointer = true, SortingOrder = 10 });
        });
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The click aims at the button's place, but the cover there sorts at 10 against 0 and
        // blocks the pointer.
        host.Click(button);
        Assert.Equal(0, clicks);
        Assert.True(host.Context.IsOverWidget(host.ToScreen(Vector2.Zero)));
        cover.SetActive(false);
        host.Click(button);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ToggleGroup_KeepsOneOn_AndReportsChanges()
    {
        var group = new ToggleGroup();
        var toggles = new ToggleNode[3];
        var host = Host(s =>
        {
            for (var i = 0; i < 3; i++)
            {
                toggles[i] = s.Root.AddChild(new ToggleNode($"t{i}") { Size = new Vector2(80, 80), LocalPosition = new Vector3(i * 100, 0, 0), Group = group });
                toggles[i].Checkmark = toggles[i].AddChild(new SpriteNode("check"));
            }
        });
        var changes = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // The lambdas would share the loop variable and report 3 for each toggle, so each one
            // captures its own copy.
            var k = i;
            toggles[i].OnValueChanged.AddListener(on => changes.Add($"{k}:{on}"));
        }

        host.Click(toggles[0]).Click(toggles[2]).Click(toggles[2]);
        Assert.Same(toggles[2], group.ActiveToggle);
        // The old toggle reports off before the new one reports on. The second click on toggle 2
        // adds nothing, because a group that does not allow switching off keeps its active member.
        Assert.Equal(["0:True", "0:False", "2:True"], changes);
        Assert.False(toggles[0].Checkmark!.ActiveSelf);
        Assert.True(toggles[2].Checkmark!.ActiveSelf);

        group.AllowSwitchOff = true;
        host.Click(toggles[2]);
        Assert.Null(group.ActiveToggle);
    }

    [Fact]
    public void ScrollArea_MapsNormalisedPositionToContentOffset_AndScrollsByDrag()
    {
        ScrollAreaNode scroll = null!;
        var host = Host(s =>
        {
            scroll = s.Root.AddChild(new ScrollAreaNode("pages") { Size = new Vector2(400, 300), Vertical = false });
            scroll.Content.Size = new Vector2(1600, 300);
            scroll.NormalizedPosition = new Vector2(0, 1);
        });
        Assert.Equal(0f, scroll.Content.AnchoredPosition.X);
        scroll.HorizontalNormalizedPosition = 0.5f;
        // Content 1600 wide in a 400 wide view leaves 1200 to travel, so a position of 0.5 is an
        // offset of -600.
        Assert.Equal(-600f, scroll.Content.AnchoredPosition.X);

        // Dragging 120 to the left takes the offset to -720, and 720 / 1200 = 0.6.
        host.Press(new Vector2(0, 0)).MoveTo(new Vector2(-120, 0)).Release();
        Assert.Equal(0.6f, scroll.HorizontalNormalizedPosition, 3);
        // Positions past the end are clamped, so 2 reads back as 1.
        scroll.HorizontalNormalizedPosition = 2;
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition);
    }

    [Fact]
    public void InputField_TakesTypingOnlyWhenFocused_AndSubmitsOnEnter()
    {
        InputFieldNode field = null!;
        var host = Host(s => field = s.Root.AddChild(new InputFieldNode("cmd") { Size = new Vector2(400, 50) }));
        var submitted = new List<string>();
        field.OnSubmit.AddListener(submitted.Add);
        // Text typed without focus is dropped rather than kept: after the click gives focus, the
        // field holds just what was typed from then on.
        host.Type("ignored");
        Assert.Equal("", field.Text);
        host.Click(field).Type("clrx").Tap(Tresk.Engine.Input.Key.Backspace).Tap(Tresk.Engine.Input.Key.Enter);
        Assert.Equal("clr", field.Text);
        Assert.Equal("clr", field.TextView.Text);
        Assert.Equal(["clr"], submitted);
    }
}
