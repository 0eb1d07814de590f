/*
 * Collects log messages in a list that is guarded by locking the list itself, since the store may
 * log from another thread. The four log methods wrap their input in a message and pass it to one
 * add step, which stores it and then raises the event. Readers get a copy, so they can enumerate
 * while logging goes on.
 */
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Desktop.Tests.Storage;

/// <summary>Keeps what the store logged so a test can check the player would understand it.</summary>
internal sealed class StoreLog : IEngineLog
{
    private readonly List<LogMessage> messages = new();

    public event Action<LogMessage>? MessageReceived;

    public IReadOnlyList<LogMessage> Messages
    {
        get
        {
            lock (messages)
            {
                return messages.ToList();
            }
        }
    }

    public List<string> Errors => Messages.Where(m => m.Type is LogType.Error or LogType.Exception).Select(m => m.Condition).ToList();

    public void Clear()
    {
        lock (messages)
        {
            messages.Clear();
        }
    }

    public void Log(string message) => Add(new LogMessage(message, string.Empty, LogType.Log));

    public void LogWarning(string message) => Add(new LogMessage(message, string.Empty, LogType.Warning));

    public void LogError(string message) => Add(new LogMessage(message, string.Empty, LogType.Error));

    public void LogException(Exception exception) =>
        Add(new LogMessage(exception.Message, exception.StackTrace ?? string.Empty, LogType.Exception));

    private void Add(LogMessage message)
    {
        lock (messages)
        {
            messages.Add(message);
        }

        // Raised after the lock is released, so a slow handler does not hold up other threads that
        // log or read.
        MessageReceived?.Invoke(message);
    }
}
