/*
 * Turns each logging call into a LogMessage, stores it in order and passes it to subscribers of
 * MessageReceived.
 */
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Tests.Fakes;

/// <summary>Keeps every log message so a test can assert on what was (or was not) logged.</summary>
public sealed class RecordingLog : IEngineLog
{
    public List<LogMessage> Messages { get; } = new();

    public event Action<LogMessage>? MessageReceived;

    /// <summary>
    /// Filters the live list on each enumeration, so it includes errors logged after it was
    /// obtained. Warnings are left out.
    /// </summary>
    public IEnumerable<string> Errors => Messages.Where(m => m.Type is LogType.Error or LogType.Exception).Select(m => m.Condition);

    public void Log(string message) => Add(new LogMessage(message, string.Empty, LogType.Log));

    public void LogWarning(string message) => Add(new LogMessage(message, string.Empty, LogType.Warning));

    public void LogError(string message) => Add(new LogMessage(message, string.Empty, LogType.Error));

    public void LogException(Exception exception) =>
        Add(new LogMessage(exception.Message, exception.StackTrace ?? string.Empty, LogType.Exception));

    private void Add(LogMessage message)
    {
        // Stored before subscribers are told, so a handler finds the message already in Messages
        // and a throwing handler can't lose it.
        Messages.Add(message);
        MessageReceived?.Invoke(message);
    }
}
