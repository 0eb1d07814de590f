namespace Cloudpeak.Game.Shell;

/// <summary>
/// Marks a static, parameterless method that opens a view with sample content, so the window can
/// show that view alone for a screenshot (<c>--preview-view NAME</c>).
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PreviewAttribute : Attribute
{
    public PreviewAttribute(string viewName)
    {
        ViewName = viewName;
    }

    public string ViewName { get; }
}
