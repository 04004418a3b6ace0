using Tresk.Engine.Scenes;
using Tresk.Game.App.Ads;
using Tresk.Game.App.Info;

namespace Tresk.Game.App.Shell;

/// <summary>
/// The cards the persistent scene lays over the whole window: a full-screen ad, the consent question
/// and the help pages opened over them. While one shows, the scene underneath hears no keys.
/// </summary>
public static class FullScreenCards
{
    /// <summary>A full-screen ad or the consent question is on screen.</summary>
    public static bool AdOrConsentShown(SceneManager scenes)
    {
        var overlay = scenes.Persistent.Root;
        return overlay.FindInChildren(HouseAdView.ROOT_NAME) is { ActiveSelf: true }
               || overlay.FindInChildren(ConsentDialogView.ROOT_NAME) is { ActiveSelf: true };
    }

    /// <summary>Any of the cards covers the scene, the help pages of the overlay included.</summary>
    public static bool AnyShown(SceneManager scenes) =>
        AdOrConsentShown(scenes) || scenes.Persistent.Root.FindInChildren(HelpOverlay.ROOT_NAME) is { ActiveSelf: true };
}
