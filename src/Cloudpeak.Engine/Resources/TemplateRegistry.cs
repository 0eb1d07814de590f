using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Resources;

/// <summary>
/// Node-tree templates by resource name. A template is a builder that creates a fresh tree each
/// time, so every instance is independent (reopening a view builds a new copy).
/// </summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Func<Node>> builders = new();

    /// <summary>Registers (or replaces) the builder of <paramref name="name"/>.</summary>
    public void Register(string name, Func<Node> builder) => builders[name] = builder;

    public bool Contains(string name) => builders.ContainsKey(name);

    /// <summary>Forgets a builder; true when there was one.</summary>
    public bool Remove(string name) => builders.Remove(name);

    public IEnumerable<string> Names => builders.Keys;

    /// <summary>Builds a new copy of the template under <paramref name="parent"/> (null leaves it detached).</summary>
    public Node Instantiate(string name, Node? parent)
    {
        if (!builders.TryGetValue(name, out var builder))
        {
            throw new KeyNotFoundException($"No template is registered under '{name}'.");
        }

        var node = builder();
        if (parent != null)
        {
            node.SetParent(parent);
        }

        return node;
    }

    /// <summary>Forgets every template (tests that register their own).</summary>
    public void Clear() => builders.Clear();
}
