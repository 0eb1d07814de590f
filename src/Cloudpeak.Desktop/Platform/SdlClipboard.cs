/*
 * Bridges the game's clipboard property to the native calls in Sdl, copying text between SDL's
 * UTF-8 memory and managed strings. Sdl.InstallResolver has to run before the first access, and a
 * missing library or function becomes a logged warning instead of an exception.
 */
using System.Runtime.InteropServices;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Desktop.Platform;

/// <summary>The system clipboard through SDL. A clipboard that cannot be reached reads as empty.</summary>
internal sealed class SdlClipboard : IClipboard
{
    private readonly IEngineLog log;
    /// <summary>
    /// Shared by getter and setter, so a missing library is reported once per instance, whichever
    /// is used first.
    /// </summary>
    private bool warned;

    public SdlClipboard(IEngineLog log)
    {
        this.log = log;
    }

    public string Text
    {
        get
        {
            try
            {
                var pointer = Sdl.GetClipboardText();
                if (pointer == IntPtr.Zero)
                {
                    return string.Empty;
                }

                try
                {
                    return Marshal.PtrToStringUTF8(pointer) ?? string.Empty;
                }
                finally
                {
                    // SDL hands ownership of the buffer to the caller; the finally block releases
                    // it after the managed copy is made, even if the conversion throws.
                    Sdl.Free(pointer);
                }
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                WarnOnce(e);
                return string.Empty;
            }
        }

        set
        {
            try
            {
                // Null is sent as empty text. SDL returns 0 on success; each refusal is logged,
                // not just the first.
                if (Sdl.SetClipboardText(value ?? string.Empty) != 0)
                {
                    // Never log the text itself: it may hold anything the game put there.
                    log.LogWarning("The clipboard refused the text.");
                }
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                WarnOnce(e);
            }
        }
    }

    private void WarnOnce(Exception e)
    {
        if (!warned)
        {
            warned = true;
            log.LogWarning($"No clipboard: {e.Message}");
        }
    }
}
