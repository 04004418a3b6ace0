namespace Tresk.Desktop.Cli;

/// <summary>The options of one "sim" run.</summary>
public sealed record SimOptions(int Matches, int Length, int Seed, int Jobs, bool Check);
