using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Shell;

namespace Tresk.Game.App.Speech;

/// <summary>
/// Under the "Speak the game" switch: why the game cannot speak here (no speech service), kept up to
/// date while the settings are open. The switch itself still works, so the choice is kept for when
/// the service is installed.
/// </summary>
public sealed class SpeechAvailabilityNote : Component
{
    public const string NoteName = "speechProblem";
    private const float FontSize = 26f;
    private readonly Vector2 _position;
    private TextNode? _note;

    /// <param name="position">The centre of the note's box (as wide as the row's caption, its text left-aligned) in the row.</param>
    public SpeechAvailabilityNote(Vector2 position) => _position = position;

    /// <summary>The words shown, or null while speech works.</summary>
    public string? Shown => _note is { ActiveSelf: true } note ? note.Text : null;

    protected override void OnStart() => Refresh();

    // The service's state changes only with speech in use, which runs frames of its own.
    public override double NextWakeTime(double now) => double.PositiveInfinity;

    protected override void OnUpdate(double deltaSeconds) => Refresh();

    private void Refresh()
    {
        var problem = Context?.Speech.Problem;
        if (problem is null)
        {
            _note?.SetActive(false);
            return;
        }
        _note ??= ShellUi.Text(Node, NoteName, "", FontSize, ShellUi.Cream.WithAlpha(0.85f), _position, new Vector2(390, 30), TextAlign.Left);
        if (_note.Text != problem) _note.Text = problem;
        _note.SetActive(true);
    }
}
