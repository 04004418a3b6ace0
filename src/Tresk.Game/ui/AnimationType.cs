/*
 * Pairs opposite scale, move and fade effects under explicit numbers.
 */
namespace com.kelm.ui;

public enum AnimationType
{
    ScaleUp = 0,
    ScaleDown = 1,
    MoveUp = 2,
    MoveDown = 3,
    MoveLeft = 4,
    MoveRight = 5,
    FadeIn = 6,
    FadeOut = 7,
}
