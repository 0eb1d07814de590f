/*
 * Pins down how DataFolders picks the data and cache folders. The rules take a lookup function and
 * a Linux flag, so every case runs on any system without touching the real environment. An
 * override wins, then the XDG variable, then the home folder, and relative or empty values are
 * passed over. With only the data folder overridden, the cache moves to a subfolder of it.
 */
using Cloudpeak.Desktop.Platform;

namespace Cloudpeak.Desktop.Tests.Platform;

public sealed class DataFoldersTests
{
    // Environment as "NAME=value;NAME=value"; HOME is always /home/ling unless given.
    [Theory]
    [InlineData("", "/home/ling/.local/share/cloudpeak", "/home/ling/.cache/cloudpeak")]
    [InlineData("XDG_DATA_HOME=/data/xdg;XDG_CACHE_HOME=/cache/xdg", "/data/xdg/cloudpeak", "/cache/xdg/cloudpeak")]
    [InlineData("XDG_DATA_HOME=relative/share;XDG_CACHE_HOME=", "/home/ling/.local/share/cloudpeak", "/home/ling/.cache/cloudpeak")]
    [InlineData("CLOUDPEAK_DATA_DIR=/tmp/run1;XDG_DATA_HOME=/data/xdg", "/tmp/run1", "/tmp/run1/cache")]
    [InlineData("CLOUDPEAK_DATA_DIR=/tmp/run1;CLOUDPEAK_CACHE_DIR=/tmp/art", "/tmp/run1", "/tmp/art")]
    [InlineData("CLOUDPEAK_DATA_DIR=./here", "/home/ling/.local/share/cloudpeak", "/home/ling/.cache/cloudpeak")]
    public void Linux_folders_follow_the_override_then_xdg_then_home(string environment, string data, string cache)
    {
        // Splitting at the first equals sign only, "XDG_CACHE_HOME=" yields an empty value, which
        // differs from a variable that is not set.
        var variables = environment.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);
        variables.TryAdd("HOME", "/home/ling");
        string? Lookup(string name) => variables.GetValueOrDefault(name);

        Assert.Equal(data, DataFolders.ResolveDataDirectory(Lookup, linux: true));
        Assert.Equal(cache, DataFolders.ResolveCacheDirectory(Lookup, linux: true));
    }

    [Fact]
    public void Other_systems_use_local_application_data_unless_overridden()
    {
        // DoNotVerify returns the path even where the folder does not exist; without it the result
        // would be empty there.
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);

        Assert.Equal(Path.Combine(local, "cloudpeak"), DataFolders.ResolveDataDirectory(_ => null, linux: false));
        Assert.Equal(Path.Combine(local, "cloudpeak", "cache"), DataFolders.ResolveCacheDirectory(_ => null, linux: false));
        Assert.Equal("/srv/save", DataFolders.ResolveDataDirectory(n => n == "CLOUDPEAK_DATA_DIR" ? "/srv/save" : null, linux: false));
    }
}
