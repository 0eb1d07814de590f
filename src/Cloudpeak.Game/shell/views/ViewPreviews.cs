using System.Reflection;

namespace Cloudpeak.Game.Shell;

/// <summary>Opens a view with sample content by name, for screenshots of the real window.</summary>
public static class ViewPreviews
{
    /// <summary>Every view that can be previewed.</summary>
    public static IReadOnlyCollection<string> Names => Find().Keys;

    /// <summary>
    /// Opens the preview of <paramref name="viewName"/>; false when it has none. A heavy preview is
    /// the one the frame meter times: lists at the length a long-played save reaches, and nothing
    /// that closes the view by itself.
    /// </summary>
    public static bool Open(string viewName, bool heavy = false)
    {
        if (!Find().TryGetValue(viewName, out var open))
        {
            return false;
        }

        open(heavy);
        return true;
    }

    private static Dictionary<string, Action<bool>> Find()
    {
        var found = new Dictionary<string, Action<bool>>();
        foreach (var type in typeof(ViewPreviews).Assembly.GetTypes())
        {
            foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                var mark = method.GetCustomAttribute<PreviewAttribute>();
                if (mark == null)
                {
                    continue;
                }

                var parameters = method.GetParameters();
                if (parameters.Length == 0)
                {
                    var open = method.CreateDelegate<Action>();
                    found[mark.ViewName] = _ => open();
                }
                else if (parameters.Length == 1 && parameters[0].ParameterType == typeof(bool))
                {
                    found[mark.ViewName] = method.CreateDelegate<Action<bool>>();
                }
            }
        }

        return found;
    }
}
