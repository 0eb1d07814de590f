/*
 * Passes each log call to the subscribers of MessageReceived as a LogMessage and writes nothing
 * itself, so without a subscriber the message is dropped.
 */
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Bench.Prefs;

internal sealed class SilentLog : IEngineLog
{
    public event Action<LogMessage>? MessageReceived;

    public void Log(string message) => MessageReceived?.Invoke(new LogMessage(message, string.Empty, LogType.Log));

    public void LogWarning(string message) => MessageReceived?.Invoke(new LogMessage(message, string.Empty, LogType.Warning));

    public void LogError(string message) => MessageReceived?.Invoke(new LogMessage(message, string.Empty, LogType.Error));

    /// <summary>
    /// StackTrace is null on an exception that was never thrown; it then becomes an empty string.
    /// </summary>
    public void LogException(Exception exception) =>
        MessageReceived?.Invoke(new LogMessage(exception.Message, exception.StackTrace ?? string.Empty, LogType.Exception));
}
