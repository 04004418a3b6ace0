/*
 * Fixes the numeric value of each level, 0 to 4.
 */
namespace com.kelm.cardgames.core;

public enum GameLevel
{
    EASY = 0,
    MIDIUM = 1,
    HARD = 2,
    VERY_HARD = 3,
    ONLINE = 4,
}
