using System.Reflection;

namespace Cloudpeak.Game.Shell;

/// <summary>Opens a view with sample content by name, for screenshots of the real window.</summary>
public static class ViewPreviews
{
    /// <summary>Every view that can be previewed.</summary>
    public static IReadOnlyCollection<string> Names => Find().Keys;

    /// <summary>Opens the preview of <paramref name="viewName"/>; false when it has none.</summary>
    public static bool Open(string viewName)
    {
        if (!Find().TryGetValue(viewName, out var open))
        {
            return false;
        }

        open();
        return true;
    }

    private static Dictionary<string, Action> Find()
    {
        var found = new Dictionary<string, Action>();
        foreach (var type in typeof(ViewPreviews).Assembly.GetTypes())
        {
            foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                var mark = method.GetCustomAttribute<PreviewAttribute>();
                if (mark != null && method.GetParameters().Length == 0)
                {
                    found[mark.ViewName] = method.CreateDelegate<Action>();
                }
            }
        }

        return found;
    }
}
