using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Online;

/// <summary>Opens the web pages the settings name, and only those that are plain http(s) addresses.</summary>
public static class WebPage
{
    /// <summary>The address as an absolute http(s) page; null for anything else (a file, a command, a blank).</summary>
    public static Uri? Parse(string address) =>
        Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? uri
            : null;

    /// <summary>Opens the page; an address that is no web page is logged (by the setting's name) and left alone.</summary>
    public static bool Open(string settingName, string address)
    {
        if (Parse(address) is not { } uri)
        {
            Platform.Log.LogWarning($"The setting {settingName} is not an http(s) address; the page is not opened.");
            return false;
        }

        Platform.Device.OpenUrl(uri);
        return true;
    }
}
