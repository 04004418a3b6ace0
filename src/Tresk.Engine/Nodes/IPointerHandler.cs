using System.Numerics;

namespace Tresk.Engine.Nodes;

/// <summary>
/// A node that takes pointer events from the engine's widget routing. Positions are world points.
/// The handler is the nearest node, from the topmost widget under the pointer upwards, that
/// implements this interface and is <see cref="Interactable"/>.
/// </summary>
public interface IPointerHandler
{
    bool Interactable { get; }

    void OnPointerEnter();

    void OnPointerExit();

    void OnPointerDown(Vector2 world);

    /// <summary>The pointer moved while pressed on this handler.</summary>
    void OnPointerDrag(Vector2 world, Vector2 worldDelta);

    /// <summary>Pressed pointer lifted or cancelled; <paramref name="click"/> is true when it was released over this handler.</summary>
    void OnPointerUp(Vector2 world, bool click);
}
