namespace Cloudpeak.Game.Shell;

/// <summary>
/// Marks a static method that opens a view with sample content, so the window can show that view
/// alone for a screenshot (<c>--preview-view NAME</c>). The method takes no parameter, or one
/// <c>bool heavy</c>: true when the frame meter times the view (see <see cref="ViewPreviews.Open"/>).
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
