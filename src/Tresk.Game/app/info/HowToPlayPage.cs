namespace Tresk.Game.App.Info;

/// <summary>One page of the how-to-play view: a heading and its paragraphs.</summary>
public sealed record HowToPlayPage(string Title, IReadOnlyList<string> Paragraphs);
