/*
 * Looks up a font by file name under the two usual Linux font roots, searching subfolders and
 * returning the first match. The lookup runs again on each property read, and a missing font
 * throws with the install hint instead of skipping the test.
 */
namespace Cloudpeak.Desktop.Tests.Support;

/// <summary>The fonts ./test installs, used as fixtures for font handling.</summary>
internal static class SystemFonts
{
    public const string InstallHint = "These tests need fonts-lxgw-wenkai and fonts-dejavu-core (./test installs them).";

    public static string Cjk => Find("LXGWWenKai-Regular.ttf");

    public static string Latin => Find("DejaVuSans.ttf");

    private static string Find(string name)
    {
        foreach (var root in new[] { "/usr/share/fonts", "/usr/local/share/fonts" })
        {
            if (Directory.Exists(root))
            {
                var match = Directory.EnumerateFiles(root, name, SearchOption.AllDirectories).FirstOrDefault();
                if (match != null)
                {
                    return match;
                }
            }
        }

        throw new InvalidOperationException($"{name} is not installed. {InstallHint}");
    }
}
