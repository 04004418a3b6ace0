using Tresk.Engine.Nodes;

namespace common.ui;

/// <summary>A popup with a title, a message and two buttons that its users wire.</summary>
public class DialogView : MessagePopupView
{
    public ButtonNode? btnPositive;
    public ButtonNode? btnNegetive;
}
