namespace Tresk.Engine.Storage;

/// <summary>Key-value settings of integers and texts. Reads of a missing key give the caller's default.</summary>
public interface ISettingsStore
{
    /// <summary>Raised with the reason each time the settings could not be written.</summary>
    event Action<string>? WriteFailed;

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);
}
