using com.kelm.cardgames.core;
using Tresk.Engine.Audio;
using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scenes;
using Tresk.Engine.Storage;

namespace Tresk.Game.App.Sound;

/// <summary>
/// Plays the app's named sounds: one-shot effects gated by the stored "sfx" switch and the looping
/// theme gated by "theme". The first controller of the process moves into the persistent scene and
/// lives on across scene changes; any later one removes itself when its scene starts, so every scene
/// can carry one and still only one plays.
/// </summary>
public sealed class SoundController : Component, ISoundService
{
    public const string KEY_SFX = "sfx";
    public const string KEY_THEME = "theme";
    public const string THEME = "theme";
    public const string UI_BUTTON_CLICK = "uiButtonClick";

    private ISettingsStore? _settings;
    private IAudioPlayer? _audio;
    private bool _initialized;

    public List<Sound> sounds = DefaultSounds();

    public Sound uiSound = Sound.Effect(UI_BUTTON_CLICK);

    /// <summary>The effects and music the game asks for by name.</summary>
    public static List<Sound> DefaultSounds() =>
    [
        Sound.Loop(THEME, 0.5f),
        Sound.Effect("dealCard"),
        Sound.Effect("playCard"),
        Sound.Effect("takeCard"),
        Sound.Effect("takeChips"),
        Sound.Effect(UI_BUTTON_CLICK),
    ];

    /// <summary>Makes a controller on a node of its own under <paramref name="parent"/>.</summary>
    public static SoundController Build(Node parent)
    {
        var node = parent.AddChild(new Node(nameof(SoundController)));
        return node.AddComponent(new SoundController());
    }

    /// <summary>The controller that plays in <paramref name="scene"/>: the persistent one, else one in the scene itself.</summary>
    public static SoundController? Find(Scene? scene)
    {
        if (scene is null) return null;
        return scene.Context?.Scenes.FindPersistent<SoundController>() ?? scene.Find<SoundController>(includeInactive: true);
    }

    /// <summary>Whether this controller was the first and is the one that plays.</summary>
    public bool IsPrimary { get; private set; }

    private ISettingsStore Settings => _settings ??= Context?.Settings ?? new MemorySettingsStore();

    private IAudioPlayer Audio => _audio ??= Context?.Audio ?? NullAudioPlayer.Instance;

    /// <summary>Uses <paramref name="settings"/> and <paramref name="audio"/> instead of the scene's services.</summary>
    public void Use(ISettingsStore? settings, IAudioPlayer? audio)
    {
        _settings = settings;
        if (audio is not null && audio != _audio)
        {
            _audio = audio;
            if (_initialized) { _initialized = false; Init(); }
        }
    }

    protected override void OnStart()
    {
        var manager = Context?.Scenes;
        if (manager is null) { IsPrimary = true; return; }
        var first = manager.FindPersistent<SoundController>(except: this);
        if (first is null)
            foreach (var other in Scene!.FindAll<SoundController>())
                if (other != this && other.IsPrimary) { first = other; break; }
        if (first is not null)
        {
            DestroySelf();
            return;
        }
        IsPrimary = true;
        if (Scene == manager.Persistent) return;
        // Moving the node during the component pass would change the list being walked; after it is safe.
        Scene!.Scheduler.After(0, () =>
        {
            if (!IsDestroyed) manager.KeepAcrossScenes(Node);
        });
    }

    /// <summary>Prepares a player for every entry and for <see cref="uiSound"/>; later calls do nothing.</summary>
    public void Init()
    {
        if (_initialized) return;
        _initialized = true;
        foreach (var s in sounds) Prepare(s);
        Prepare(uiSound);
    }

    public bool IsSoundEffectEnabled() => Settings.GetInt(KEY_SFX, 1) == 1;

    public void SetSoundEffectEnabled(bool enabled) => Settings.SetInt(KEY_SFX, enabled ? 1 : 0);

    public bool IsThemeEnabled() => Settings.GetInt(KEY_THEME, 0) == 1;

    public void SetThemeEnabled(bool enabled) => Settings.SetInt(KEY_THEME, enabled ? 1 : 0);

    public void PlaySoundEffect(string name)
    {
        if (!IsSoundEffectEnabled()) return;
        if (Entry(name) is { } s) SourceOf(s).PlayOneShot();
    }

    public void PlayTheme(string name)
    {
        if (!IsThemeEnabled()) return;
        if (Entry(name) is { } s) SourceOf(s).Play();
    }

    /// <summary>Stops the named sound whatever the switches say.</summary>
    public void Stop(string name)
    {
        if (Entry(name) is { source: { } source }) source.Stop();
    }

    /// <summary>Card touches make no sound of their own.</summary>
    public void PlayCardTouch() { }

    private Sound? Entry(string name)
    {
        foreach (var s in sounds)
            if (s.name == name) return s;
        Log.Warn(name + " sound is not found");
        return null;
    }

    // A controller used before the preloader ran Init still plays rather than failing on a missing player.
    private SoundSource SourceOf(Sound s) => s.source ?? Prepare(s);

    private SoundSource Prepare(Sound s) => s.source = new SoundSource(Audio, s.ClipId, s.volume, s.pitch, s.isLoop);
}
