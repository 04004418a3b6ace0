namespace Tresk.Engine.Storage;

/// <summary>Where settings and data files live: the XDG folders, or one folder given on the command line.</summary>
public sealed record DataPaths(string ConfigDirectory, string DataDirectory)
{
    public const string AppFolder = "tresk";

    public string SettingsFile => Path.Combine(ConfigDirectory, "settings.json");

    /// <summary>Where files that can be made again (painted pictures) are kept: the XDG cache folder, or "cache" in the given folder.</summary>
    public string CacheDirectory { get; init; } = Path.Combine(DataDirectory, "cache");

    /// <summary>
    /// The user's folders; <paramref name="overrideDirectory"/> (from --data-dir) replaces both. The
    /// command line refuses a blank one; here it counts as not given.
    /// </summary>
    public static DataPaths Resolve(string? overrideDirectory = null) => Resolve(overrideDirectory, Environment.GetEnvironmentVariable);

    /// <summary>As <see cref="Resolve(string?)"/>, reading the environment through <paramref name="variable"/>.</summary>
    public static DataPaths Resolve(string? overrideDirectory, Func<string, string?> variable)
    {
        if (!string.IsNullOrWhiteSpace(overrideDirectory))
        {
            var full = Path.GetFullPath(overrideDirectory);
            return new DataPaths(full, full);
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var config = BaseDirectory(variable("XDG_CONFIG_HOME"), home, ".config");
        var data = BaseDirectory(variable("XDG_DATA_HOME"), home, ".local", "share");
        var cache = BaseDirectory(variable("XDG_CACHE_HOME"), home, ".cache");
        return new DataPaths(Path.Combine(config, AppFolder), Path.Combine(data, AppFolder)) { CacheDirectory = Path.Combine(cache, AppFolder) };
    }

    /// <summary>The user's data folder ($XDG_DATA_HOME, else ~/.local/share), without the app's own folder.</summary>
    public static string UserDataHome() =>
        BaseDirectory(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");

    /// <summary>
    /// An XDG base folder: the variable's value when it is an absolute path; unset, empty or relative
    /// (which the XDG rules say to ignore, as it would depend on the current folder), the default under home.
    /// </summary>
    public static string BaseDirectory(string? value, string home, params string[] defaultUnderHome) =>
        !string.IsNullOrWhiteSpace(value) && Path.IsPathRooted(value) ? value : Path.Combine([home, .. defaultUnderHome]);
}
