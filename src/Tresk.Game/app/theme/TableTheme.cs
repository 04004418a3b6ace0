using Tresk.Engine.Nodes;
using Tresk.Engine.Storage;

namespace Tresk.Game.App.Theme;

/// <summary>A note on the table: its fill, its words and the outline that marks it by shape as well as colour.</summary>
public readonly record struct NoteColours(Rgba Fill, Rgba Ink, Rgba Outline, float OutlineWidth);

/// <summary>
/// The high-contrast table: a dark plain felt, notes in black and white or black and yellow with thick
/// outlines, a thick bright focus ring and outlines round the playable and the winning cards.
/// The ordinary table keeps the colours it is built with; only this theme is applied over them.
/// </summary>
public sealed record TableTheme
{
    /// <summary>The stored "High contrast" switch: 1 on, 0 (the default) off.</summary>
    public const string HighContrastKey = "theme.highContrast";

    public required Rgba Felt { get; init; }

    public required Rgba FeltEdge { get; init; }

    public required NoteColours RefusalNote { get; init; }

    public required NoteColours WinnerNote { get; init; }

    public required NoteColours TurnNotice { get; init; }

    public required Rgba Ring { get; init; }

    public required float RingWidth { get; init; }

    /// <summary>Round each card the user may play now, on the user's turn.</summary>
    public required Rgba PlayableOutline { get; init; }

    /// <summary>Round the card taking the trick, until the trick is collected.</summary>
    public required Rgba WinnerOutline { get; init; }

    public required float CardOutlineWidth { get; init; }

    public static readonly TableTheme HighContrast = new()
    {
        Felt = Rgba.FromBytes(12, 12, 14),
        FeltEdge = Rgba.FromBytes(235, 235, 235),
        RefusalNote = new NoteColours(Rgba.FromBytes(0, 0, 0), Rgba.FromBytes(255, 230, 0), Rgba.FromBytes(255, 230, 0), 6),
        WinnerNote = new NoteColours(Rgba.FromBytes(255, 255, 255), Rgba.FromBytes(0, 0, 0), Rgba.FromBytes(0, 0, 0), 6),
        TurnNotice = new NoteColours(Rgba.FromBytes(255, 230, 0), Rgba.FromBytes(0, 0, 0), Rgba.FromBytes(0, 0, 0), 4),
        Ring = Rgba.FromBytes(255, 230, 0),
        RingWidth = 16,
        PlayableOutline = Rgba.FromBytes(0, 200, 255),
        WinnerOutline = Rgba.FromBytes(255, 230, 0),
        CardOutlineWidth = 12,
    };

    /// <summary>The text on the theme's colours, each with its background, for checking their contrast.</summary>
    public IEnumerable<(string What, Rgba Ink, Rgba Background)> TextOnBackgrounds()
    {
        yield return ("refusal note", RefusalNote.Ink, RefusalNote.Fill);
        yield return ("trick winner note", WinnerNote.Ink, WinnerNote.Fill);
        yield return ("turn notice", TurnNotice.Ink, TurnNotice.Fill);
    }

    /// <summary>The marks that are not text, each with what surrounds it.</summary>
    public IEnumerable<(string What, Rgba Mark, Rgba Around)> MarksOnBackgrounds()
    {
        yield return ("focus ring on the felt", Ring, Felt);
        yield return ("felt edge", FeltEdge, Felt);
        yield return ("refusal outline on the felt", RefusalNote.Outline, Felt);
        yield return ("winner note on the felt", WinnerNote.Fill, Felt);
        yield return ("turn notice on the felt", TurnNotice.Fill, Felt);
        yield return ("playable outline on the felt", PlayableOutline, Felt);
        yield return ("winner outline on the felt", WinnerOutline, Felt);
    }

    public static bool IsHighContrast(ISettingsStore settings) => settings.GetInt(HighContrastKey, 0) == 1;
}
