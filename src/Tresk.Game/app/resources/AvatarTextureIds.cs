namespace Tresk.Game.App.Resources;

/// <summary>
/// Texture ids of the player pictures, "avatar/0" … "avatar/7". The desktop paints them at start-up
/// like the card art; a renderer that does not know an id simply draws nothing for it.
/// </summary>
public static class AvatarTextureIds
{
    public const string Prefix = "avatar/";

    public const int Count = 8;

    public static string Of(int index) => Prefix + index;

    public static IReadOnlyList<string> All { get; } = Enumerable.Range(0, Count).Select(Of).ToArray();
}
