using System.Numerics;

namespace com.kelm.cardgames.views;

/// <summary>Receives one touch's phases; every position is in screen pixels.</summary>
public interface ITouchInputHandler
{
    void TouchDown(Vector2 screen);

    void TouchUp(Vector2 screen);

    void TouchStay(Vector2 screen);

    void TouchMove(Vector2 screen);

    void TouchCancel(Vector2 screen);
}
