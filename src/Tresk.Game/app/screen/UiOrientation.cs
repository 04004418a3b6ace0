namespace com.kelm.app;

/// <summary>The side of the screen a panel sits on.</summary>
public enum UiOrientation
{
    LEFT = 0,
    RIGHT = 1,
}
