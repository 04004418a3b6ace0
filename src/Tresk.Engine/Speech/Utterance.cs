namespace Tresk.Engine.Speech;

/// <summary>
/// One sentence to say. Sentences are said in order; a new one first cuts off the transient ones
/// still being said or waiting (whose turn it is, where the focus is: soon out of date), while the
/// others (a card played, who took the trick) are always heard out.
/// </summary>
public readonly record struct Utterance(string Text, bool IsTransient = false);
