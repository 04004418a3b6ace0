namespace Tresk.Desktop.Tests.Smoke;

/// <summary>A table of cases that needs a virtual X server; reported as skipped, with the reason, where none can be had.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute()
    {
        if (Xvfb.UnavailableReason is { } reason) Skip = reason;
    }
}
