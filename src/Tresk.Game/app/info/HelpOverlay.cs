using System.Numerics;
using common.ui;
using Tresk.Engine.Input;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Shell;

namespace Tresk.Game.App.Info;

/// <summary>
/// F1 where the screen has no help of its own (the splash) or where a full-screen card hides it (the
/// consent question, a full-screen ad, over the lobby or the table alike): the help and keys page, over
/// everything, closed by Close, Escape or F1 again. The card underneath keeps its answer waiting.
/// </summary>
public sealed class HelpOverlay : Component
{
    public const string ROOT_NAME = "helpOverlay";

    // Above the full-screen ad and the consent question.
    private const int SortingOrder = 1000;

    private Node _root = null!;
    private PanelNode _page = null!;

    /// <summary>Adds the overlay, closed, to the persistent scene's root.</summary>
    public static HelpOverlay Install(Node persistentRoot)
    {
        var holder = persistentRoot.AddChild(new Node("help"));
        var root = FillsWindow.On(new PanelNode(ROOT_NAME)
        {
            Color = Rgba.Black.WithAlpha(0.75f),
            Size = new Vector2(1920, 1080),
            BlocksPointer = true,
            SortingOrder = SortingOrder,
        });
        holder.AddChild(root);
        var (page, close) = HelpAndKeys.Build(root, "helpOverlay.page");
        var overlay = holder.AddComponent(new HelpOverlay { _root = root, _page = page, CloseButton = close });
        close.OnClick.AddListener(overlay.Close);
        root.SetActive(false);
        return overlay;
    }

    public bool IsOpen => _root.ActiveSelf;

    /// <summary>The page's Close button, which Escape presses too.</summary>
    public ButtonNode CloseButton { get; private set; } = null!;

    public void Open()
    {
        _root.SetActive(true);
        _page.SetActive(true);
    }

    public void Close()
    {
        _page.SetActive(false);
        _root.SetActive(false);
    }

    /// <summary>Only keys matter here, and a key press wakes the frame loop by itself.</summary>
    public override double NextWakeTime(double now) => double.PositiveInfinity;

    protected override void OnUpdate(double deltaSeconds)
    {
        if (Context is not { } context) return;
        var f1 = context.Input.GetKeyDown(Key.F1);
        if (IsOpen)
        {
            // Escape is Close's (the focus ring clicks it); whatever is left of a back press never reaches the screen behind.
            context.Input.ConsumeBack();
            if (f1) Close();
            return;
        }
        if (!f1) return;
        if (FullScreenCards.AdOrConsentShown(context.Scenes) || context.Scenes.Active?.Find<IOwnHelp>() is null) Open();
    }
}
