using Tresk.Engine.Nodes;

namespace common.ui;

/// <summary>A popup with a title, a message and two buttons that its users wire.</summary>
public class DialogView : BasePopupView
{
    public TextNode? txtTitle;
    public TextNode? txtMessage;
    public ButtonNode? btnPositive;
    public ButtonNode? btnNegetive;

    public void Open(string message)
    {
        SetMessage(message);
        Open();
    }

    public void Open(string title, string message)
    {
        SetTitle(title);
        SetMessage(message);
        Open();
    }

    public void SetTitle(string title)
    {
        if (txtTitle is not null) txtTitle.Text = title;
    }

    public void SetMessage(string message)
    {
        if (txtMessage is not null) txtMessage.Text = message;
    }
}
