namespace Tresk.Engine.Audio;

/// <summary>One call a <see cref="RecordingAudioPlayer"/> saw: "oneshot", "loop", "stop" or "stopall", the clip and the volume.</summary>
public readonly record struct AudioCall(string Kind, string Clip, float Volume, float Pitch = 1f);
