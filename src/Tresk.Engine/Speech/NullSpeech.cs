namespace Tresk.Engine.Speech;

/// <summary>Speech where the host has none: says nothing and says why.</summary>
public sealed class NullSpeech : ISpeech
{
    public static readonly NullSpeech Instance = new();

    public string? Problem => "Speech is not available here";

    public void Say(Utterance utterance)
    {
    }

    public void StopAll()
    {
    }

    public void SetRate(int rate)
    {
    }
}
