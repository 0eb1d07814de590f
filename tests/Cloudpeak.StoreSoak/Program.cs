using Cloudpeak.Desktop.Storage;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.StoreSoak;

/// <summary>
/// Child process of the store's kill tests. "soak PATH" continues the batches of <see cref="SoakBatch"/>
/// from whatever the save holds and flushes after each one, waiting for durability every 8th and
/// reporting it as "durable N", until it is killed. "unflushed PATH" commits "kept", then writes
/// "lost" and deletes "kept" without a flush, says "ready" and waits to be killed.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args is not [var mode, var path])
        {
            Console.Error.WriteLine("usage: Cloudpeak.StoreSoak soak|unflushed PATH");
            return 2;
        }

        var opened = SqlitePreferenceStore.Open(path, new ConsoleLog());
        if (!opened.Succeeded)
        {
            Console.Error.WriteLine(opened.Failure.Message);
            return 1;
        }

        var store = opened.Store;
        switch (mode)
        {
            case "soak":
                Soak(store);
                return 0;
            case "unflushed":
                store.SetString("kept", "1");
                store.FlushAndWait();
                store.SetString("lost", "1");
                store.DeleteKey("kept");
                Console.WriteLine("ready");
                Thread.Sleep(Timeout.Infinite);
                return 0;
            default:
                Console.Error.WriteLine("unknown mode " + mode);
                return 2;
        }
    }

    private static void Soak(SqlitePreferenceStore store)
    {
        var n = long.Parse(store.GetString("counter", "0"), System.Globalization.CultureInfo.InvariantCulture);
        Console.WriteLine("start " + n);
        while (true)
        {
            n++;
            SoakBatch.Write(store, n);
            if (n % 8 == 0)
            {
                store.FlushAndWait();
                Console.WriteLine("durable " + n);
            }
            else
            {
                store.Flush();
            }
        }
    }

    private sealed class ConsoleLog : IEngineLog
    {
        public event Action<LogMessage>? MessageReceived;

        public void Log(string message) => Write(message, LogType.Log);

        public void LogWarning(string message) => Write(message, LogType.Warning);

        public void LogError(string message) => Write(message, LogType.Error);

        public void LogException(Exception exception) => Write(exception.ToString(), LogType.Exception);

        private void Write(string message, LogType type)
        {
            Console.Error.WriteLine($"{type}: {message}");
            MessageReceived?.Invoke(new LogMessage(message, string.Empty, type));
        }
    }
}
