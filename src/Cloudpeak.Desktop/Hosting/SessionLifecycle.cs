using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Desktop.Hosting;

/// <summary>
/// What the window's life means for the game: minimising is going to the background (the save is
/// flushed, then the game hears the pause), restoring is coming back, losing focus flushes, and
/// closing waits until the save is durable. A failure in the game's handler is logged, never
/// allowed to take the window down.
/// </summary>
internal sealed class SessionLifecycle
{
    private readonly IPreferenceStore store;
    private readonly Action<bool> pauseNotice;
    private readonly IEngineLog log;

    public SessionLifecycle(IPreferenceStore store, Action<bool> pauseNotice, IEngineLog log)
    {
        this.store = store;
        this.pauseNotice = pauseNotice;
        this.log = log;
    }

    public void WindowMinimised(bool minimised)
    {
        if (minimised)
        {
            // Flushed first: a player who minimises and then kills the game keeps everything.
            Flush();
        }

        try
        {
            pauseNotice(minimised);
        }
        catch (Exception e)
        {
            log.LogException(e);
        }
    }

    public void FocusLost() => Flush();

    public void Exiting()
    {
        GamePrefs.WritePending();
        store.FlushAndWait();
    }

    // What the save holds back until a flush (the key list) goes in first.
    private void Flush()
    {
        GamePrefs.WritePending();
        store.Flush();
    }
}
