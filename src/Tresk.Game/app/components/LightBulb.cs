using Tresk.Engine.Nodes;

namespace com.kelm.app;

/// <summary>A lamp with three looks: none, win and lose. Unknown states are remembered but change nothing shown.</summary>
public class LightBulb : Component
{
    public Node? none;
    public Node? win;
    public Node? lose;
    public int state;

    protected override void OnStart() => SetState(state);

    public void SetState(int value)
    {
        state = value;
        switch (value)
        {
            case 0: Show(none); break;
            case 1: Show(lose); break;
            case 2: Show(win); break;
        }
    }

    public int GetSate() => state;

    private void Show(Node? shown)
    {
        none?.SetActive(shown == none);
        win?.SetActive(shown == win);
        lose?.SetActive(shown == lose);
    }
}
