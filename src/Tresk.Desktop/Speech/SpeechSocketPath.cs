namespace Tresk.Desktop.Speech;

/// <summary>
/// Where speech-dispatcher listens: <c>$SPEECHD_ADDRESS</c> when it names a Unix socket
/// (<c>unix_socket:PATH</c>), else its usual socket under <c>$XDG_RUNTIME_DIR</c>.
/// </summary>
internal static class SpeechSocketPath
{
    public const string AddressVariable = "SPEECHD_ADDRESS";
    private const string UnixPrefix = "unix_socket";

    /// <summary>The socket's path, or null with <paramref name="problem"/> saying why there is none.</summary>
    public static string? Resolve(Func<string, string?> environment, out string? problem)
    {
        problem = null;
        var runtime = environment("XDG_RUNTIME_DIR");
        var usual = string.IsNullOrEmpty(runtime) ? null : Path.Combine(runtime, "speech-dispatcher", "speechd.sock");
        if (environment(AddressVariable) is { Length: > 0 } address)
        {
            if (!address.StartsWith(UnixPrefix, StringComparison.Ordinal))
            {
                problem = $"{AddressVariable} \"{address}\" is not a Unix socket; only those are spoken to";
                return null;
            }
            var named = address.Length > UnixPrefix.Length + 1 && address[UnixPrefix.Length] == ':' ? address[(UnixPrefix.Length + 1)..] : null;
            if (named is not null) return named;
        }
        if (usual is null) problem = "XDG_RUNTIME_DIR is not set, so speech-dispatcher's socket cannot be found";
        return usual;
    }
}
