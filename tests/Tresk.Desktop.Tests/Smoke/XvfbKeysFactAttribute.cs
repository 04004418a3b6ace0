namespace Tresk.Desktop.Tests.Smoke;

/// <summary>A fact that types keys into a virtual X server; skipped, with the reason, where Xvfb or xdotool is missing.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class XvfbKeysFactAttribute : FactAttribute
{
    public XvfbKeysFactAttribute()
    {
        if (Xvfb.KeysUnavailableReason is { } reason) Skip = reason;
    }
}
