namespace Tresk.Desktop.Scenes;

/// <summary>The scenes the window can open by name.</summary>
internal static class SceneCatalog
{
    public const string Kit = "kit";
    public const string Cards = "cards";

    public static readonly string[] Names = [Kit, Cards];

    public const string Default = Kit;

    public static bool IsKnown(string? name) => name is not null && Names.Contains(name);
}
