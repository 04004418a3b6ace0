using com.kelm.cardgames.core;

namespace Tresk.Rules.Headless;

/// <summary>The trump chooser without a screen; a test selects a suit.</summary>
public sealed class HeadlessTrumpView : ITrumpSelectView
{
    private int _value;

    public bool IsOpen { get; private set; }

    public int TimesOpened { get; private set; }

    public event Action? SelectClicked;

    public void Open()
    {
        IsOpen = true;
        TimesOpened++;
    }

    public int GetValue() => _value;

    /// <summary>Turns on the toggle of <paramref name="trumpType"/> and presses select.</summary>
    public void Select(int trumpType)
    {
        _value = trumpType;
        IsOpen = false;
        SelectClicked?.Invoke();
    }
}
