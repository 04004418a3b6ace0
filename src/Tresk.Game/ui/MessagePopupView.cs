using Tresk.Engine.Nodes;

namespace common.ui;

/// <summary>A popup that shows a title and a message; the kinds below it add their own buttons.</summary>
public abstract class MessagePopupView : BasePopupView
{
    public TextNode? txtTitle;
    public TextNode? txtMessage;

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
