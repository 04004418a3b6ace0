namespace Tresk.Engine.Speech;

/// <summary>
/// Says short sentences through the desktop's speech service. Every call returns at once: the
/// service is spoken to off the caller's thread, and a service that is missing or fails only makes
/// <see cref="Problem"/> say why.
/// </summary>
public interface ISpeech
{
    /// <summary>Why nothing can be spoken ("Speech service not found"), or null while speech works.</summary>
    string? Problem { get; }

    /// <summary>Queues <paramref name="utterance"/> behind what is being said, cutting off the transient sentences first.</summary>
    void Say(Utterance utterance);

    /// <summary>Silences everything this game has said or queued.</summary>
    void StopAll();

    /// <summary>How fast to speak, -100 (slowest) to 100 (fastest); 0 is the service's normal rate.</summary>
    void SetRate(int rate);
}
