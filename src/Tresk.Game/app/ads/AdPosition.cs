/*
 * Picks the banner's screen edge; the drawn strip goes to the bottom unless the value is Top.
 */
namespace Tresk.Game.App.Ads;

public enum AdPosition
{
    Top,
    Bottom,
}
