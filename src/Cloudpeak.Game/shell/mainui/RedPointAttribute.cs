using System.Reflection;

namespace Cloudpeak.Game.Shell;

/// <summary>
/// Marks a static, parameterless method returning bool as the notification dot of a view or panel,
/// named by its view name ("TreasureView", "MainUIPartnerPanel"), so that the buttons leading to it
/// (a main-screen tab, a sect-map button) can show the dot before the view has ever been opened.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RedPointAttribute : Attribute
{
    private static Dictionary<string, Func<bool>>? found;

    public RedPointAttribute(string viewName)
    {
        ViewName = viewName;
    }

    public string ViewName { get; }

    /// <summary>Whether the view's dot is on; false when it declares none.</summary>
    public static bool IsOn(string viewName) => Rules.TryGetValue(viewName, out var rule) && rule();

    /// <summary>Puts a rule in place of a view's declared one (tests use it with fixture panels).</summary>
    internal static void Replace(string viewName, Func<bool> rule) => Rules[viewName] = rule;

    private static Dictionary<string, Func<bool>> Rules
    {
        get
        {
            if (found == null)
            {
                found = Scan();
                SingletonRegistry.Register(() => found = null);
            }

            return found;
        }
    }

    private static Dictionary<string, Func<bool>> Scan()
    {
        var rules = new Dictionary<string, Func<bool>>();
        foreach (var type in typeof(RedPointAttribute).Assembly.GetTypes())
        {
            foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                var mark = method.GetCustomAttribute<RedPointAttribute>();
                if (mark != null && method.GetParameters().Length == 0 && method.ReturnType == typeof(bool))
                {
                    rules[mark.ViewName] = method.CreateDelegate<Func<bool>>();
                }
            }
        }

        return rules;
    }
}
