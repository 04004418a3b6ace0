using System.Numerics;
using Tresk.Engine.Events;
using Tresk.Engine.Input;

namespace Tresk.Engine.Nodes;

/// <summary>
/// A one-line text box. A click focuses it; while focused it takes typed characters, Backspace
/// removes the last one and Enter raises <see cref="OnSubmit"/>. Its text shows in <see cref="TextView"/>.
/// </summary>
public class InputFieldNode : PanelNode, IPointerHandler
{
    private string _text = "";
    private bool _focused;

    public InputFieldNode(string name = "") : base(name)
    {
        BlocksPointer = true;
        Color = new Rgba(0.1f, 0.1f, 0.1f, 0.9f);
        TextView = AddChild(new TextNode(name + ".text") { Alignment = TextAlign.Left, FontSize = 28 });
    }

    public TextNode TextView { get; }

    public bool Interactable { get; set; } = true;

    public bool IsFocused => _focused;

    public int MaxLength { get; set; } = 200;

    /// <summary>Raised with the text when Enter is pressed while focused.</summary>
    public Signal<string> OnSubmit { get; } = new();

    public string Text
    {
        get => _text;
        set
        {
            _text = value ?? "";
            if (_text.Length > MaxLength) _text = _text[..MaxLength];
            TextView.Text = _text;
        }
    }

    public void Focus(bool focused = true)
    {
        _focused = focused;
        BorderColor = focused ? new Rgba(1, 1, 1, 0.8f) : Rgba.Clear;
        BorderWidth = focused ? 2 : 0;
    }

    /// <summary>Applies this frame's typing; the scene's frame loop calls it for the focused field.</summary>
    public void TakeInput(InputState input)
    {
        if (!_focused || !ActiveInHierarchy) return;
        foreach (var e in input.KeyEvents)
        {
            if (!e.IsDown) continue;
            if (e.Key == Key.Backspace && _text.Length > 0) Text = _text[..^1];
            else if (e.Key == Key.Enter) OnSubmit.Invoke(_text);
        }
        foreach (var ch in input.TypedText)
            if (!char.IsControl(ch)) Text = _text + ch;
    }

    protected override void OnSceneChanged(Scenes.Scene? oldScene, Scenes.Scene? newScene)
    {
        oldScene?.UnregisterInputField(this);
        newScene?.RegisterInputField(this);
    }

    void IPointerHandler.OnPointerEnter() { }

    void IPointerHandler.OnPointerExit() { }

    void IPointerHandler.OnPointerDown(Vector2 world) { }

    void IPointerHandler.OnPointerDrag(Vector2 world, Vector2 worldDelta) { }

    void IPointerHandler.OnPointerUp(Vector2 world, bool click)
    {
        if (click) Focus();
    }
}
