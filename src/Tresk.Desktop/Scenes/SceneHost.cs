using Tresk.Desktop.Art;
using Tresk.Desktop.Audio;
using Tresk.Desktop.Cli;
using Tresk.Desktop.Platform;
using Tresk.Desktop.Text;
using Tresk.Engine.Storage;

namespace Tresk.Desktop.Scenes;

/// <summary>Builds what the frame loop runs for a scene name.</summary>
internal static class SceneHost
{
    public static IFrameContent Create(string scene, CardAtlas atlas, FontLibrary fonts, RaylibAudio audio, ISettingsStore settings, WindowOptions options) =>
        new CardPreview(atlas, fonts);
}
