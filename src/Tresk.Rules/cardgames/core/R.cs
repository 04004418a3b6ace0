/*
 * Holds compile-time constants, which are copied into the assemblies that use them, so a changed
 * value needs those rebuilt too. CLIENT_VERSION is not a duration.
 */
namespace kelm;

/// <summary>Shared pauses and animation lengths, in seconds.</summary>
public static class R
{
    public const double CARD_DISTRIBUTION_TIME = 0.7;
    public const double CARD_SORT_TIME = 0.1;
    public const double PLAYER_PLAYING_GAP = 1.0;
    public const double TRICK_ROUND_GAP = 2.5;
    public const double GAME_ROUND_GAP = 1.0;
    public const double TAKE_CARD_TIME = 0.3;
    public const double CARD_REARRANGE_TIME = 0.5;
    public const double UN_BTN_ANIMATION_TIME = 0.5;
    public const int CLIENT_VERSION = 1;
}
