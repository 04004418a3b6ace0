namespace Tresk.Desktop.Tests.Smoke;

/// <summary>A fact that needs a virtual X server; reported as skipped, with the reason, where none can be had.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (Xvfb.UnavailableReason is { } reason) Skip = reason;
    }
}
