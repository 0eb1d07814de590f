using System.Runtime.InteropServices;

namespace Cloudpeak.Desktop.Hosting;

/// <summary>
/// Ctrl+C and SIGTERM quit the game the way the window's close button does. The signal only takes
/// note; the frame loop quits at its next frame (<see cref="CloudpeakGame"/>), so the save is
/// flushed and the services stop as on any other quit.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile string? received;

    public StopSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    // A second signal takes its default course: the way out of a quit that hangs.
                    if (received == null)
                    {
                        context.Cancel = true;
                        received = context.Signal.ToString();
                    }
                }));
            }
            catch (PlatformNotSupportedException)
            {
            }
        }
    }

    /// <summary>The name of the first stop signal received; null while none has come.</summary>
    public string? Received => received;

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }
}
