namespace Tresk.Engine.Speech;

/// <summary>Keeps every sentence it is given, so tests can read what a listener would have heard.</summary>
public sealed class RecordingSpeech : ISpeech
{
    private readonly List<Utterance> _said = new();

    public IReadOnlyList<Utterance> Said => _said;

    /// <summary>The texts said so far, in order.</summary>
    public IEnumerable<string> Texts => _said.Select(static u => u.Text);

    public int Rate { get; private set; }

    public int Stops { get; private set; }

    public string? Problem { get; init; }

    public void Say(Utterance utterance) => _said.Add(utterance);

    public void StopAll() => Stops++;

    public void SetRate(int rate) => Rate = rate;

    public void Clear() => _said.Clear();
}
