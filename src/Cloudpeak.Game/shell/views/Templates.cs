using System.Reflection;
using Cloudpeak.Engine.Resources;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Shell;

/// <summary>
/// The game's templates by resource name ("Panel/AlertView", "Panel/GoodsItem"): builders that create
/// a view's or an item's node tree in code. A view's builder lives beside the view and is found
/// through its <see cref="TemplateAttribute"/>, so adding a view touches no shared list. They are
/// kept in the engine's registry, <see cref="EngineResources.Templates"/>.
/// </summary>
public static class Templates
{
    // Names asked for and not found this run; filling the marked builders in comes with it.
    private static readonly RunState<HashSet<string>> ReportedMissing = new(RegisterMarked);

    /// <summary>Adds or replaces a builder (tests register small fixtures this way).</summary>
    public static void Register(string name, Func<Node> build)
    {
        EnsureRegistered();
        EngineResources.Templates.Register(name, build);
    }

    /// <summary>Takes a builder away (tests see the game as it was before a view existed).</summary>
    public static void Remove(string name)
    {
        EnsureRegistered();
        EngineResources.Templates.Remove(name);
    }

    public static bool Has(string name)
    {
        EnsureRegistered();
        return EngineResources.Templates.Contains(name);
    }

    /// <summary>Every registered name, for checks that each one builds.</summary>
    public static IReadOnlyCollection<string> Names
    {
        get
        {
            EnsureRegistered();
            return EngineResources.Templates.Names.ToList();
        }
    }

    /// <summary>A fresh copy of the template, or null (logged once per name) when there is none.</summary>
    public static Node? Create(string name)
    {
        EnsureRegistered();
        if (EngineResources.Templates.Contains(name))
        {
            return EngineResources.Templates.Instantiate(name, null);
        }

        if (ReportedMissing.Value.Add(name))
        {
            Platform.Log.LogError("找不到模板: " + name);
        }

        return null;
    }

    /// <summary>Registers every marked builder of the game; runs once per process (and again after a test reset).</summary>
    public static void EnsureRegistered() => _ = ReportedMissing.Value;

    private static HashSet<string> RegisterMarked()
    {
        EngineResources.Templates.Clear();
        foreach (var (name, build) in Scan(typeof(Templates).Assembly))
        {
            EngineResources.Templates.Register(name, build);
        }

        return new HashSet<string>();
    }

    private static Dictionary<string, Func<Node>> Scan(Assembly assembly)
    {
        var found = new Dictionary<string, Func<Node>>();
        foreach (var type in assembly.GetTypes())
        {
            foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                foreach (var mark in method.GetCustomAttributes<TemplateAttribute>())
                {
                    if (method.GetParameters().Length != 0 || !typeof(Node).IsAssignableFrom(method.ReturnType))
                    {
                        throw new InvalidOperationException(
                            $"{type.Name}.{method.Name} is marked as template '{mark.Name}' but is not a parameterless method returning a node.");
                    }

                    if (found.ContainsKey(mark.Name))
                    {
                        throw new InvalidOperationException($"Two builders claim the template '{mark.Name}'.");
                    }

                    found[mark.Name] = method.CreateDelegate<Func<Node>>();
                }
            }
        }

        return found;
    }
}
