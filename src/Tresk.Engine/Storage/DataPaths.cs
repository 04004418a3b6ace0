namespace Tresk.Engine.Storage;

/// <summary>Where settings and data files live: the XDG folders, or one folder given on the command line.</summary>
public sealed record DataPaths(string ConfigDirectory, string DataDirectory)
{
    public const string AppFolder = "tresk";

    public string SettingsFile => Path.Combine(ConfigDirectory, "settings.json");

    /// <summary>Where files that can be made again (painted pictures) are kept: the XDG cache folder, or "cache" in the given folder.</summary>
    public string CacheDirectory { get; init; } = Path.Combine(DataDirectory, "cache");

    /// <summary>The user's folders; <paramref name="overrideDirectory"/> (from --data-dir) replaces both.</summary>
    public static DataPaths Resolve(string? overrideDirectory = null)
    {
        if (!string.IsNullOrWhiteSpace(overrideDirectory))
        {
            var full = Path.GetFullPath(overrideDirectory);
            return new DataPaths(full, full);
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        var data = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrWhiteSpace(config)) config = Path.Combine(home, ".config");
        if (string.IsNullOrWhiteSpace(data)) data = Path.Combine(home, ".local", "share");
        var cache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrWhiteSpace(cache)) cache = Path.Combine(home, ".cache");
        return new DataPaths(Path.Combine(config, AppFolder), Path.Combine(data, AppFolder)) { CacheDirectory = Path.Combine(cache, AppFolder) };
    }
}
