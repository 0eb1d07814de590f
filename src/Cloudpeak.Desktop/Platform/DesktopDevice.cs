using System.Diagnostics;
using System.Net.NetworkInformation;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Desktop.Platform;

/// <summary>Device services of the desktop: screen saver, quitting, the data folder, the network.</summary>
internal sealed class DesktopDevice : IDevice
{
    private readonly IEngineLog log;
    private readonly Func<IPreferenceStore?> store;
    private readonly Action exit;
    private readonly Func<int> screenWidth;
    private readonly DataFolderFiles folders;

    /// <param name="store">The save to make durable before quitting (null before it is open).</param>
    /// <param name="exit">Ends the frame loop.</param>
    /// <param name="screenWidth">The window's width in pixels.</param>
    public DesktopDevice(string dataFolder, IEngineLog log, Func<IPreferenceStore?> store, Action exit, Func<int> screenWidth)
    {
        DataFolder = dataFolder;
        this.log = log;
        this.store = store;
        this.exit = exit;
        this.screenWidth = screenWidth;
        folders = new DataFolderFiles(dataFolder);
    }

    public string DataFolder { get; }

    public bool IsNetworkReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }

    // Desktop windows have no display cut-out.
    public int CutoutHeight => 0;

    public int ScreenWidth => screenWidth();

    public void SetKeepScreenOn(bool keepOn)
    {
        try
        {
            if (keepOn)
            {
                Sdl.DisableScreenSaver();
            }
            else
            {
                Sdl.EnableScreenSaver();
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.LogWarning($"The screen saver setting cannot be changed: {e.Message}");
        }
    }

    public void Quit()
    {
        // Quitting follows a wipe or a restore: what they wrote must be on disk before the process goes.
        Cloudpeak.Game.Shell.GamePrefs.WritePending();
        store()?.FlushAndWait();
        log.Log("Quit requested by the game.");
        exit();
    }

    /// <summary>
    /// Opens an http(s) page with the desktop's opener. The address goes as one argument of the
    /// opener itself, never through a shell, so no character in it can become a command.
    /// </summary>
    public void OpenUrl(Uri address)
    {
        if (!address.IsAbsoluteUri || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            log.LogWarning("Only http and https pages are opened.");
            return;
        }

        try
        {
            var start = OperatingSystem.IsWindows()
                ? new ProcessStartInfo("rundll32") { ArgumentList = { "url.dll,FileProtocolHandler", address.AbsoluteUri } }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { ArgumentList = { address.AbsoluteUri } };
            start.UseShellExecute = false;
            using var _ = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.LogWarning($"The browser cannot be opened: {e.Message}");
        }
    }

    /// <summary>
    /// Writes a file in the data folder. Only a plain file name is accepted, so a name that came
    /// from outside cannot reach a file elsewhere; the file is replaced whole or not at all.
    /// </summary>
    public void WriteFile(string fileName, byte[] contents)
    {
        if (!IsPlainFileName(fileName))
        {
            throw new ArgumentException($"'{fileName}' is not a plain file name.", nameof(fileName));
        }

        Directory.CreateDirectory(DataFolder);
        var path = Path.Combine(DataFolder, fileName);
        var temp = path + ".tmp";
        File.WriteAllBytes(temp, contents);
        File.Move(temp, path, overwrite: true);
    }

    public void WriteFile(string folder, string fileName, byte[] contents) => folders.Write(folder, fileName, contents);

    public IReadOnlyList<string> ListFiles(string folder) => folders.List(folder);

    public byte[]? ReadFile(string folder, string fileName) => folders.Read(folder, fileName);

    public void DeleteFile(string folder, string fileName) => folders.Delete(folder, fileName);

    internal static bool IsPlainFileName(string name) =>
        !string.IsNullOrWhiteSpace(name) &&
        name != "." && name != ".." &&
        name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 &&
        name.IndexOfAny(['/', '\\', ':']) < 0;
}
