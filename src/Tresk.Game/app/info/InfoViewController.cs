using Tresk.Engine.Nodes;

namespace Tresk.Game.App.Info;

/// <summary>
/// Pages through the how-to-play view. A user who never reached the last page sees no Close button:
/// the pages must be read to the end once, and from then on (in this run and later ones, through the
/// stored "isInfoViewOpened") Close is offered on every page.
/// </summary>
public sealed class InfoViewController : Component
{
    public const string KEY_IS_INFO_VIEW_OPENED = "isInfoViewOpened";

    public int elementCount;
    public int currentPosition;
    public float deltaX;
    public bool isInfoViewOpened;

    /// <summary>Close is offered from the first page, for pages opened on request over another screen.</summary>
    public bool closeAlwaysOffered;

    private bool CloseOffered => isInfoViewOpened || closeAlwaysOffered;

    public ScrollAreaNode? scrollRect;
    public ButtonNode? btnPrevious;
    public ButtonNode? btnNext;
    public ButtonNode? btnClose;

    /// <summary>The node shown and hidden as the view; the component's own node when not set.</summary>
    public Node? view;

    private Node View => view ?? Node;

    private float Position
    {
        get => scrollRect?.HorizontalNormalizedPosition ?? 0;
        set { if (scrollRect is not null) scrollRect.HorizontalNormalizedPosition = value; }
    }

    protected override void OnStart()
    {
        isInfoViewOpened = Context!.Settings.GetInt(KEY_IS_INFO_VIEW_OPENED, 0) == 1;
        btnClose?.SetActive(CloseOffered);
        Position = 0;
        deltaX = elementCount > 1 ? 1f / (elementCount - 1) : 1f;
        btnPrevious?.SetActive(false);
    }

    public void Open()
    {
        // The pages may have been read to the end elsewhere (the help overlay) since this view started.
        isInfoViewOpened |= Context?.Settings.GetInt(KEY_IS_INFO_VIEW_OPENED, 0) == 1;
        Position = 0;
        currentPosition = 0;
        btnClose?.SetActive(CloseOffered);
        btnPrevious?.SetActive(false);
        btnNext?.SetActive(elementCount > 1);
        View.SetActive(true);
    }

    public void Close() => View.SetActive(false);

    public void Next()
    {
        if (currentPosition >= elementCount - 1) return;
        currentPosition++;
        if (currentPosition == elementCount - 1)
        {
            btnNext?.SetActive(false);
            if (!isInfoViewOpened)
            {
                isInfoViewOpened = true;
                btnClose?.SetActive(true);
                Context?.Settings.SetInt(KEY_IS_INFO_VIEW_OPENED, 1);
            }
        }
        Position = Math.Min(Position + deltaX, 1f);
        btnPrevious?.SetActive(true);
        if (currentPosition == elementCount - 1) PassFocus(btnNext, btnClose is { ActiveSelf: true } ? btnClose : btnPrevious);
    }

    public void Previous()
    {
        if (currentPosition <= 0) return;
        currentPosition--;
        if (currentPosition == 0) btnPrevious?.SetActive(false);
        Position = Math.Max(Position - deltaX, 0f);
        btnNext?.SetActive(true);
        if (currentPosition == 0) PassFocus(btnPrevious, btnNext);
    }

    /// <summary>A button that hides itself at the end of the pages hands the focus ring on, so Enter keeps working.</summary>
    private void PassFocus(ButtonNode? hidden, ButtonNode? to)
    {
        if (Context?.Focus is not { } focus || hidden is null || focus.Focused != hidden || to is null) return;
        focus.Focus(to, focus.IsRingVisible);
    }
}
