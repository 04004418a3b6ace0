using Tresk.Engine.Storage;

namespace Tresk.Game.App.Speech;

/// <summary>How much the table says.</summary>
public enum SpeechDetail
{
    /// <summary>Few words: "Right, queen of hearts".</summary>
    Brief,

    /// <summary>Whole sentences and the keys to press: "Right plays the queen of hearts".</summary>
    Full,
}

/// <summary>
/// The spoken table's settings, read from the store each time so a change in the settings view
/// applies to the next sentence. Speech is off unless the user turns it on.
/// </summary>
public sealed class SpeechSettings
{
    public const string EnabledKey = "speech.enabled";
    public const string DetailKey = "speech.detail";
    public const string RateKey = "speech.rate";

    /// <summary>The rate tabs' captions; the stored rate is the tab's index.</summary>
    public static readonly IReadOnlyList<string> RateCaptions = ["Slow", "Normal", "Fast"];

    public static readonly IReadOnlyList<string> DetailCaptions = ["Brief", "Full"];

    /// <summary>The service's rate (-100..100) for each tab.</summary>
    private static readonly int[] ServiceRates = [-40, 0, 45];

    /// <summary>The rate tab selected until the user picks another.</summary>
    public const int NormalRateIndex = 1;

    private readonly ISettingsStore _store;

    public SpeechSettings(ISettingsStore store) => _store = store;

    public bool Enabled
    {
        get => _store.GetInt(EnabledKey, 0) == 1;
        set => _store.SetInt(EnabledKey, value ? 1 : 0);
    }

    public SpeechDetail Detail
    {
        get => _store.GetInt(DetailKey, (int)SpeechDetail.Full) == (int)SpeechDetail.Brief ? SpeechDetail.Brief : SpeechDetail.Full;
        set => _store.SetInt(DetailKey, (int)value);
    }

    /// <summary>The chosen tab of <see cref="RateCaptions"/>.</summary>
    public int RateIndex
    {
        get => Math.Clamp(_store.GetInt(RateKey, NormalRateIndex), 0, ServiceRates.Length - 1);
        set => _store.SetInt(RateKey, Math.Clamp(value, 0, ServiceRates.Length - 1));
    }

    /// <summary>The rate to ask of the speech service.</summary>
    public int ServiceRate => ServiceRates[RateIndex];
}
