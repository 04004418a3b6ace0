/*
 * Sets up the sound tests: the constructor loads a scene with a controller, runs the caller's
 * build callback, then steps the host once so the scene has started before the test acts.
 */
using Tresk.Engine.Audio;
using Tresk.Engine.Hosting;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scenes;
using Tresk.Engine.Storage;
using Tresk.Game.App.Sound;

namespace Tresk.Game.Tests.App.Sound;

/// <summary>A headless host with recorded audio, memory settings and a scene holding a sound controller.</summary>
internal sealed class SoundRig
{
    public SoundRig(Action<Scene, SoundRig>? build = null, bool withController = true)
    {
        // Audio and Settings are property initialisers, so they exist before this line uses them.
        Host = new HeadlessHost(audio: Audio, settings: Settings);
        Host.Load(new Scene("settings", s =>
        {
            if (withController) Controller = SoundController.Build(s.Root);
            // Runs after the controller is built, so the callback may use it.
            build?.Invoke(s, this);
        }));
        Host.Step();
    }

    public RecordingAudioPlayer Audio { get; } = new();

    public MemorySettingsStore Settings { get; } = new();

    public HeadlessHost Host { get; }

    /// <summary>
    /// Stays null when the rig is made with withController false.
    /// </summary>
    public SoundController Controller { get; private set; } = null!;

    public Scene Scene => Host.Scenes.Active!;

    public Node Root => Scene.Root;

    /// <summary>One-shot plays of <paramref name="clip"/> so far.</summary>
    public int OneShots(string clip) => Audio.Calls.Count(c => c.Kind == "oneshot" && c.Clip == clip);

    public int Loops(string clip) => Audio.Calls.Count(c => c.Kind == "loop" && c.Clip == clip);
}
