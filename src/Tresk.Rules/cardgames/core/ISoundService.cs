namespace com.kelm.cardgames.core;

/// <summary>Named sound clips ("playCard", "takeCard", "takeChips", ...).</summary>
public interface ISoundService
{
    /// <summary>Plays a one-shot clip; repeated calls overlap.</summary>
    void PlaySoundEffect(string name);

    void PlayTheme(string name);

    void Stop(string name);

    void PlayCardTouch();
}
