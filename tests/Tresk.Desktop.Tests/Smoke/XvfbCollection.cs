namespace Tresk.Desktop.Tests.Smoke;

/// <summary>Tests that start a window under xvfb-run, run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class XvfbCollection
{
    public const string Name = "Xvfb windows";
}
