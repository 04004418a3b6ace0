namespace Tresk.Game.App.Sound;

/// <summary>One named clip of the sound controller, with how it is played.</summary>
public sealed class Sound
{
    /// <summary>The name the game asks for ("playCard", "theme", ...).</summary>
    public string name = "";

    /// <summary>The audio device's clip id; empty means the same as <see cref="name"/>.</summary>
    public string clip = "";

    /// <summary>0..1.</summary>
    public float volume = 1f;

    /// <summary>Playback pitch: 1 as the clip was made, 2 an octave up; the audio device applies it.</summary>
    public float pitch = 1f;

    public bool isLoop;

    /// <summary>The player made for this entry by <see cref="SoundController.Init"/>; null before that.</summary>
    public SoundSource? source;

    public string ClipId => clip.Length > 0 ? clip : name;

    public static Sound Effect(string name, float volume = 1f) => new() { name = name, volume = volume };

    public static Sound Loop(string name, float volume = 1f) => new() { name = name, volume = volume, isLoop = true };
}
