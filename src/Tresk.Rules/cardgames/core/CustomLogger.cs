using System.Text;
using Tresk.Engine.Logging;

namespace com.kelm.cardgames.core;

/// <summary>Debug-log helpers of the rules code. When the log is off nothing is formatted.</summary>
public static class CustomLogger
{
    public static void Log(string message) => Tresk.Engine.Logging.Log.Write(message);

    public static void Log(ref LogMessage message) => Tresk.Engine.Logging.Log.Write(ref message);

    public static void Log(string tag, string message) => Tresk.Engine.Logging.Log.Write(tag, message);

    public static void Log(string tag, ref LogMessage message) => Tresk.Engine.Logging.Log.Write(tag, ref message);

    public static void Log(object source, string message) => Tresk.Engine.Logging.Log.Write(source.GetType().Name, message);

    public static void Log(object source, ref LogMessage message) => Tresk.Engine.Logging.Log.Write(source.GetType().Name, ref message);

    /// <summary>Each value followed by "; ", with the trailing separator trimmed.</summary>
    public static string GetLogIntArray(IEnumerable<int> values) => JoinTrimmed(values.Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>Each card's text followed by "; ", with the trailing separator trimmed.</summary>
    public static string GetCardListLog<T>(IEnumerable<T> cards) => JoinTrimmed(cards.Select(c => c?.ToString() ?? ""));

    private static string JoinTrimmed(IEnumerable<string> parts)
    {
        var sb = new StringBuilder();
        foreach (var p in parts) sb.Append(p).Append("; ");
        return sb.ToString().TrimEnd(';', ' ');
    }
}
