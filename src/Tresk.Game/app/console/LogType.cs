namespace com.kelm.app;

/// <summary>Kind of a log message shown by the screen console.</summary>
public enum LogType
{
    Log,
    Warning,
    Error,
}
