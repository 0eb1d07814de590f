namespace Cloudpeak.Game.PlatformApi;

/// <summary>Device services the game asks of its host.</summary>
public interface IDevice
{
    /// <summary>Keep the screen from going to sleep while the game runs.</summary>
    void SetKeepScreenOn(bool keepOn);

    /// <summary>Ends the application after the store has been flushed durably.</summary>
    void Quit();

    bool IsNetworkReachable { get; }

    /// <summary>The persistent data folder of the game (the save lives here).</summary>
    string DataFolder { get; }

    void WriteFile(string fileName, byte[] contents);

    /// <summary>
    /// Writes a file in a folder of the data folder (both plain names), replacing it whole and
    /// returning once it is on disk. Throws <see cref="IOException"/> when it cannot be written.
    /// </summary>
    void WriteFile(string folder, string fileName, byte[] contents);

    /// <summary>The names of the files in a folder of the data folder; none when it does not exist.</summary>
    IReadOnlyList<string> ListFiles(string folder);

    /// <summary>A file of a folder of the data folder; null when it is missing or unreadable.</summary>
    byte[]? ReadFile(string folder, string fileName);

    /// <summary>Deletes a file of a folder of the data folder, if it is there.</summary>
    void DeleteFile(string folder, string fileName);

    /// <summary>Height in pixels of the display cut-out at the top; 0 when there is none.</summary>
    int CutoutHeight { get; }

    /// <summary>Opens a web page in the player's browser; the game hands only http and https addresses.</summary>
    void OpenUrl(Uri address);

    /// <summary>Width of the screen in pixels.</summary>
    int ScreenWidth { get; }
}
