namespace Cloudpeak.Engine.Layout;

/// <summary>Children in a row, left to right.</summary>
public sealed class HorizontalLayout : StackLayout
{
    public HorizontalLayout()
        : base(horizontal: true)
    {
    }
}
