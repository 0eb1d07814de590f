using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cloudpeak.Desktop.Audio;

/// <summary>
/// Keeps ALSA's own error lines off the console. On a machine without a sound card the library
/// prints eight lines while OpenAL looks for a device; the game says it once in its own words.
/// </summary>
internal static unsafe class AlsaMessages
{
    private static int silenced;

    /// <summary>Installs a handler that drops ALSA's messages; does nothing where there is no ALSA.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref silenced, 1) != 0)
        {
            return;
        }

        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa) || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }

        // The handler is variadic in C; ignoring every argument is safe with the platform's calling convention.
        delegate* unmanaged[Cdecl]<IntPtr, int> set = (delegate* unmanaged[Cdecl]<IntPtr, int>)setHandler;
        delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> ignore = &Ignore;
        set((IntPtr)ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }
}
