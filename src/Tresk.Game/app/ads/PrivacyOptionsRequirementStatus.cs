/*
 * Says whether privacy options are offered; LocalConsentService answers only NotRequired or
 * Required.
 */
namespace Tresk.Game.App.Ads;

public enum PrivacyOptionsRequirementStatus
{
    Unknown,
    NotRequired,
    Required,
}
