using System.Globalization;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Desktop.Platform;

/// <summary>
/// The engine log of the desktop game: every message goes to standard error and, once a file is
/// attached, to the log file in the data folder, then to the listeners (the game's exception
/// capture among them). Callable from any thread.
/// </summary>
internal sealed class EngineLog : IEngineLog, IDisposable
{
    private readonly object gate = new();
    private readonly TextWriter console;
    private StreamWriter? file;

    public EngineLog(TextWriter? console = null)
    {
        this.console = console ?? Console.Error;
    }

    public event Action<LogMessage>? MessageReceived;

    /// <summary>The file being written, once one is attached.</summary>
    public string? FilePath { get; private set; }

    /// <summary>
    /// Starts writing to <paramref name="path"/> as well. The previous run's log is kept beside it
    /// as ".1", so a player can still send the log of a run that went wrong.
    /// </summary>
    public void AttachFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (File.Exists(path))
            {
                File.Move(path, path + ".1", overwrite: true);
            }

            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            lock (gate)
            {
                file = new StreamWriter(stream) { AutoFlush = true };
                FilePath = path;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogWarning($"The log file {path} cannot be written ({e.Message}); logging to the console only.");
        }
    }

    public void Log(string message) => Write(message, string.Empty, LogType.Log);

    public void LogWarning(string message) => Write(message, string.Empty, LogType.Warning);

    public void LogError(string message) => Write(message, string.Empty, LogType.Error);

    public void LogException(Exception exception) =>
        Write($"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? string.Empty, LogType.Exception);

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private void Write(string condition, string stackTrace, LogType type)
    {
        var stamp = DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var line = stackTrace.Length == 0
            ? $"{stamp} [{Label(type)}] {condition}"
            : $"{stamp} [{Label(type)}] {condition}{Environment.NewLine}{stackTrace}";
        lock (gate)
        {
            console.WriteLine(line);
            file?.WriteLine(line);
        }

        MessageReceived?.Invoke(new LogMessage(condition, stackTrace, type));
    }

    private static string Label(LogType type) => type switch
    {
        LogType.Warning => "warn",
        LogType.Error => "error",
        LogType.Exception => "exception",
        _ => "info",
    };
}
