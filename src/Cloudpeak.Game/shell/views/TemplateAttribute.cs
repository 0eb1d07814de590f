namespace Cloudpeak.Game.Shell;

/// <summary>
/// Marks a static, parameterless method returning a fresh node tree as the template of a resource
/// name such as "Panel/AlertView". <see cref="Templates"/> finds every marked method of the game.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute : Attribute
{
    public TemplateAttribute(string name)
    {
        Name = name;
    }

    public string Name { get; }
}
