using com.kelm.cardgames.views;
using Tresk.Engine.Nodes;

namespace com.kelm.ui;

/// <summary>A plain visual switch: a click flips it and shows the matching picture; nothing is stored.</summary>
public sealed class SwitchButtonView : Component
{
    public ViewSprite? spriteOn;
    public ViewSprite? spriteOff;
    public ImageNode? imgSwitch;
    public ButtonNode? btnSwitch;
    public bool isOn;

    protected override void OnAttached()
    {
        btnSwitch ??= Node as ButtonNode;
        btnSwitch?.OnClick.AddListener(Switch);
        Show();
    }

    protected override void OnDestroy() => btnSwitch?.OnClick.RemoveListener(Switch);

    public void Switch()
    {
        isOn = !isOn;
        Show();
    }

    private void Show()
    {
        if (imgSwitch is not null) imgSwitch.Sprite = isOn ? spriteOn : spriteOff;
    }
}
