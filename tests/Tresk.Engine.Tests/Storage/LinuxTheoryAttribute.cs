namespace Tresk.Engine.Tests.Storage;

/// <summary>A table of cases about Linux file kinds (FIFOs, devices); reported as skipped elsewhere.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "FIFOs and device links are Linux file kinds";
    }
}
