/*
 * Tallies sound effects by name so that a caller can read back how often each was requested;
 * themes, stops and card touches leave no count.
 */
using com.kelm.cardgames.core;

namespace Tresk.Rules.Headless;

/// <summary>Sound without a device: counts the clips asked for.</summary>
public sealed class HeadlessSound : ISoundService
{
    private readonly Dictionary<string, int> _played = new();

    public int TimesPlayed(string name) => _played.GetValueOrDefault(name);

    public void PlaySoundEffect(string name) => _played[name] = TimesPlayed(name) + 1;

    public void PlayTheme(string name) { }

    public void Stop(string name) { }

    public void PlayCardTouch() { }
}
