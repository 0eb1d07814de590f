using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Desktop.Platform;

/// <summary>
/// Time as the scene's frames count it. A screenshot run steps every frame by the same sixtieth of a
/// second however fast the machine draws, so on this clock the advert that loads in 1.5 s and every
/// time the game reads is at the same frame on every machine.
/// </summary>
internal sealed class FrameClock(Scene scene) : IHostClock
{
    public double RealtimeSinceStartup => scene.Time;

    /// <summary>Completes in the first frame at which the scene's time has moved on by <paramref name="span"/>; callable from any thread.</summary>
    public Task Delay(TimeSpan span)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        scene.Schedule(() =>
        {
            var due = scene.Time + span.TotalSeconds;
            IDisposable? ticker = null;
            ticker = scene.AddTicker(_ =>
            {
                if (scene.Time >= due)
                {
                    ticker!.Dispose();
                    done.TrySetResult();
                }
            });
        });
        return done.Task;
    }
}
