namespace com.kelm.app;

/// <summary>Which way the device is held; a desktop window is always landscape-left.</summary>
public enum ScreenOrientation
{
    LandscapeLeft,
    LandscapeRight,
    Portrait,
}
