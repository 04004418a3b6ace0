namespace com.kelm.cardgames.core;

/// <summary>Frame-rate choice; stored by name, so the names are part of the settings file.</summary>
public enum FrameRateOption
{
    system = 0,
    mid = 1,
    high = 2,
}
