namespace Cloudpeak.Game.PlatformApi;

public enum LogType
{
    Log,
    Warning,
    Error,
    Exception,
}

/// <summary>A message as it reaches the log's listeners.</summary>
public readonly record struct LogMessage(string Condition, string StackTrace, LogType Type);

/// <summary>The engine log. Data errors of the game go here and the game carries on.</summary>
public interface IEngineLog
{
    void Log(string message);

    void LogWarning(string message);

    void LogError(string message);

    void LogException(Exception exception);

    /// <summary>Raised for every message, on the thread that logged it.</summary>
    event Action<LogMessage>? MessageReceived;
}
