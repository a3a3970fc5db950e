namespace Sprig.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One logged message. Errors and exceptions carry a stack trace.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace)
{
    public bool IsError => Level >= LogLevel.Error;
}

/// <summary>Where problems are reported. Any thread may log.</summary>
public static class Log
{
    /// <summary>Raised on the thread that logged. Listeners last for one run of the game.</summary>
    public static event Action<LogEntry>? Logged;

    /// <summary>Where the program keeps or shows every entry.</summary>
    public static Action<LogEntry>? Sink { get; set; }

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message, ""));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message, ""));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message, Environment.StackTrace));

    public static void Exception(Exception exception) =>
        Write(new LogEntry(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.ToString()));

    internal static void ForgetListeners() => Logged = null;

    private static void Write(LogEntry entry)
    {
        Sink?.Invoke(entry);
        try
        {
            Logged?.Invoke(entry);
        }
        catch (Exception failure)
        {
            Sink?.Invoke(new LogEntry(LogLevel.Exception, $"A log listener failed: {failure.Message}", failure.ToString()));
        }
    }
}
