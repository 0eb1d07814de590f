namespace Cloudpeak.Engine.Layout;

/// <summary>Children in a column, top to bottom.</summary>
public sealed class VerticalLayout : StackLayout
{
    public VerticalLayout()
        : base(horizontal: false)
    {
    }
}
