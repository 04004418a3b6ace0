namespace Tresk.Engine.Assets;

/// <summary>Ids of the renderer's own images, which every renderer knows.</summary>
public static class TextureIds
{
    /// <summary>A plain white square, for tinted shapes.</summary>
    public const string White = "white";

    /// <summary>A soft round dot for particles and lamps.</summary>
    public const string Dot = "dot";
}
