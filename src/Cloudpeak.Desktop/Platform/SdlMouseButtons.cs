using System.Runtime.InteropServices;

namespace Cloudpeak.Desktop.Platform;

/// <summary>
/// Hears every left-button press and release as SDL queues it. MonoGame only offers the button's
/// state at the moment it is polled, once a frame, which misses a press and release that both fall
/// within one frame.
/// </summary>
internal static unsafe class SdlMouseButtons
{
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;

    private static Action<bool, int, int>? listener;

    [DllImport("SDL2", EntryPoint = "SDL_AddEventWatch")]
    private static extern void AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userData);

    /// <summary>
    /// Sends each left-button edge (pressed, x, y in window pixels) to <paramref name="onEdge"/>; false
    /// when SDL cannot be reached, and the caller falls back to polling.
    /// </summary>
    public static bool Watch(Action<bool, int, int> onEdge)
    {
        var first = listener == null;
        listener = onEdge;
        if (!first)
        {
            return true;
        }

        try
        {
            AddEventWatch(&OnEvent, IntPtr.Zero);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            listener = null;
            return false;
        }
    }

    // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), then button, state,
    // clicks, padding (1 byte each), then x and y (4 bytes each).
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        var type = *(uint*)sdlEvent;
        if ((type == MouseButtonDown || type == MouseButtonUp) && *((byte*)sdlEvent + 16) == LeftButton)
        {
            listener?.Invoke(type == MouseButtonDown, *(int*)((byte*)sdlEvent + 20), *(int*)((byte*)sdlEvent + 24));
        }

        return 1;
    }
}
