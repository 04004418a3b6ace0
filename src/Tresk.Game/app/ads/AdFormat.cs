/*
 * Tells the local ad service which kind of ad a load or show failure concerns.
 */
namespace Tresk.Game.App.Ads;

public enum AdFormat
{
    AppOpen,
    Banner,
    Interstitial,
}
