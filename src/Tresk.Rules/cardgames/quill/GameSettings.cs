using com.kelm.cardgames.core;
using Tresk.Engine.Logging;
using Tresk.Engine.Storage;

namespace com.kelm.cardgames.quill;

/// <summary>
/// The stored match length, game pace and frame-rate choices. Read once when made; every change is written at once.
/// A stored value the game does not offer is replaced by the default (with a log line), since a length of
/// 0 would end every match after one game.
/// </summary>
public sealed class GameSettings
{
    public const string KEY_SCORE_LENGTH = "settings.score.selected";
    public const string KEY_FRAME_RATE = "settings.framerate.selected";
    public const string KEY_OPPONENTS_LEVEL = "settings.opponents.level";
    public const string KEY_PARTNER_LEVEL = "settings.partner.level";
    public const string KEY_PACE = "settings.pace.selected";
    public const GamePace DEFAULT_PACE = GamePace.Normal;
    public const int DEFAULT_SCORE_LENGTH = 51;
    public const ComputerLevel DEFAULT_LEVEL = ComputerLevel.Standard;
    public const FrameRateOption DEFAULT_FRAME_RATE = FrameRateOption.high;

    /// <summary>The match lengths the game offers.</summary>
    public static readonly IReadOnlyList<int> ScoreLengths = [26, 51, 101];

    private readonly ISettingsStore _store;
    private int _scoreLength;
    private FrameRateOption _frameRate;
    private ComputerLevel _opponents;
    private ComputerLevel _partner;
    private GamePace _pace;

    public GameSettings(ISettingsStore store)
    {
        _store = store;
        _scoreLength = ReadScoreLength(store);
        _frameRate = ReadFrameRate(store);
        _opponents = ReadLevel(store, KEY_OPPONENTS_LEVEL);
        _partner = ReadLevel(store, KEY_PARTNER_LEVEL);
        _pace = ReadPace(store);
    }

    /// <summary>Target score of a match: 26, 51 or 101. Other values are refused and leave the setting as it was.</summary>
    public int SelectedScoreLength
    {
        get => _scoreLength;
        set
        {
            if (!ScoreLengths.Contains(value))
            {
                Log.Warn($"Match length {value} is not offered; keeping {_scoreLength}");
                return;
            }
            _scoreLength = value;
            _store.SetInt(KEY_SCORE_LENGTH, value);
        }
    }

    public FrameRateOption SelectedFrameRateOption
    {
        get => _frameRate;
        set
        {
            _frameRate = Enum.IsDefined(value) ? value : DEFAULT_FRAME_RATE;
            _store.SetString(KEY_FRAME_RATE, _frameRate.ToString());
        }
    }

    /// <summary>How the two opponents play; a new match takes it up, a running one keeps the level it started with.</summary>
    public ComputerLevel OpponentsLevel
    {
        get => _opponents;
        set
        {
            _opponents = Enum.IsDefined(value) ? value : DEFAULT_LEVEL;
            _store.SetString(KEY_OPPONENTS_LEVEL, _opponents.ToString());
        }
    }

    /// <summary>How the partner plays; taken up like <see cref="OpponentsLevel"/>.</summary>
    public ComputerLevel PartnerLevel
    {
        get => _partner;
        set
        {
            _partner = Enum.IsDefined(value) ? value : DEFAULT_LEVEL;
            _store.SetString(KEY_PARTNER_LEVEL, _partner.ToString());
        }
    }

    private static ComputerLevel ReadLevel(ISettingsStore store, string key)
    {
        var stored = store.GetString(key, DEFAULT_LEVEL.ToString());
        if (Enum.GetNames<ComputerLevel>().Contains(stored)) return Enum.Parse<ComputerLevel>(stored);
        Log.Warn($"Stored level \"{stored}\" for {key} is unknown; using {DEFAULT_LEVEL}");
        return DEFAULT_LEVEL;
    }

    /// <summary>The game pace; a value outside the enum reads as Normal.</summary>
    public GamePace Pace
    {
        get => _pace;
        set
        {
            _pace = Enum.IsDefined(value) ? value : DEFAULT_PACE;
            _store.SetString(KEY_PACE, _pace.ToString());
        }
    }

    private static GamePace ReadPace(ISettingsStore store)
    {
        var stored = store.GetString(KEY_PACE, DEFAULT_PACE.ToString());
        if (Enum.GetNames<GamePace>().Contains(stored)) return Enum.Parse<GamePace>(stored);
        Log.Warn($"Stored game pace \"{stored}\" is unknown; using {DEFAULT_PACE}");
        return DEFAULT_PACE;
    }

    private static int ReadScoreLength(ISettingsStore store)
    {
        var stored = store.GetInt(KEY_SCORE_LENGTH, DEFAULT_SCORE_LENGTH);
        if (ScoreLengths.Contains(stored)) return stored;
        Log.Warn($"Stored match length {stored} is not offered; using {DEFAULT_SCORE_LENGTH}");
        return DEFAULT_SCORE_LENGTH;
    }

    private static FrameRateOption ReadFrameRate(ISettingsStore store)
    {
        var stored = store.GetString(KEY_FRAME_RATE, DEFAULT_FRAME_RATE.ToString());
        // Names only: a number in the file must not select an option by its value.
        if (Enum.GetNames<FrameRateOption>().Contains(stored)) return Enum.Parse<FrameRateOption>(stored);
        Log.Warn($"Stored frame rate \"{stored}\" is unknown; using {DEFAULT_FRAME_RATE}");
        return DEFAULT_FRAME_RATE;
    }
}
