using Tresk.Engine.Nodes;

namespace common.ui;

/// <summary>A popup with a title, a message and a close button that its users wire.</summary>
public class PopupView : MessagePopupView
{
    public ButtonNode? btnClose;
}
