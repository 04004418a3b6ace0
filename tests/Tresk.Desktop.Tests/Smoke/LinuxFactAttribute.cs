namespace Tresk.Desktop.Tests.Smoke;

/// <summary>A fact about the X11 build of the window; reported as skipped on other systems.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "the display check is for X11 on Linux";
    }
}
