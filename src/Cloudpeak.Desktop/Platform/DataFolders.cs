namespace Cloudpeak.Desktop.Platform;

/// <summary>
/// Where the game keeps its files on this machine: the data folder (the save, settings a player
/// overrides, the embedded services' database) and the cache folder (generated art, safe to delete).
/// </summary>
/// <remarks>
/// CLOUDPEAK_DATA_DIR moves everything the game writes, which is what tests and players with a
/// portable install want; CLOUDPEAK_CACHE_DIR moves only the cache. Linux follows the XDG base
/// directories; every other system uses its local application data folder.
/// </remarks>
public static class DataFolders
{
    public const string DataDirVariable = "CLOUDPEAK_DATA_DIR";
    public const string CacheDirVariable = "CLOUDPEAK_CACHE_DIR";
    public const string SaveFileName = "save.db";

    private const string AppFolder = "cloudpeak";

    /// <summary>The data folder for this process's environment. Not created here.</summary>
    public static string DataDirectory => ResolveDataDirectory(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux());

    /// <summary>The cache folder for this process's environment. Not created here.</summary>
    public static string CacheDirectory => ResolveCacheDirectory(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux());

    /// <summary>The save database in the data folder.</summary>
    public static string SaveFilePath => Path.Combine(DataDirectory, SaveFileName);

    internal static string ResolveDataDirectory(Func<string, string?> environment, bool linux)
    {
        var overridden = AbsoluteOrNull(environment(DataDirVariable));
        if (overridden != null)
        {
            return overridden;
        }

        if (linux)
        {
            var xdg = AbsoluteOrNull(environment("XDG_DATA_HOME")) ?? Path.Combine(Home(environment), ".local", "share");
            return Path.Combine(xdg, AppFolder);
        }

        return Path.Combine(LocalApplicationData(), AppFolder);
    }

    internal static string ResolveCacheDirectory(Func<string, string?> environment, bool linux)
    {
        var overridden = AbsoluteOrNull(environment(CacheDirVariable));
        if (overridden != null)
        {
            return overridden;
        }

        // A moved data folder takes the cache with it, so a test run never touches the real cache.
        var dataOverride = AbsoluteOrNull(environment(DataDirVariable));
        if (dataOverride != null)
        {
            return Path.Combine(dataOverride, "cache");
        }

        if (linux)
        {
            var xdg = AbsoluteOrNull(environment("XDG_CACHE_HOME")) ?? Path.Combine(Home(environment), ".cache");
            return Path.Combine(xdg, AppFolder);
        }

        return Path.Combine(LocalApplicationData(), AppFolder, "cache");
    }

    // The XDG rules say a relative path in these variables is invalid and must be ignored;
    // for our own override a relative path would silently depend on the working directory.
    private static string? AbsoluteOrNull(string? path) =>
        string.IsNullOrWhiteSpace(path) || !Path.IsPathRooted(path) ? null : Path.GetFullPath(path);

    private static string Home(Func<string, string?> environment) =>
        AbsoluteOrNull(environment("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    private static string LocalApplicationData() =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
}
