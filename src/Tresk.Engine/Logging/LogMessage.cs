using System.Runtime.CompilerServices;

namespace Tresk.Engine.Logging;

/// <summary>
/// An interpolated log message that is built only when the log is on: with the log off, none of its
/// holes is evaluated into text and nothing is allocated.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogMessage
{
    private DefaultInterpolatedStringHandler _text;

    public LogMessage(int literalLength, int formattedCount, out bool shouldAppend)
    {
        IsBuilding = shouldAppend = Log.Enabled;
        _text = shouldAppend ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    /// <summary>The log was on when the message began, so its text is being built.</summary>
    public bool IsBuilding { get; }

    public void AppendLiteral(string value) => _text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => _text.AppendFormatted(value, format);

    public void AppendFormatted<T>(T value, int alignment) => _text.AppendFormatted(value, alignment);

    public void AppendFormatted<T>(T value, int alignment, string? format) => _text.AppendFormatted(value, alignment, format);

    public void AppendFormatted(string? value) => _text.AppendFormatted(value);

    public void AppendFormatted(ReadOnlySpan<char> value) => _text.AppendFormatted(value);

    /// <summary>The finished text; the message cannot be used again.</summary>
    public string ToStringAndClear() => _text.ToStringAndClear();
}
