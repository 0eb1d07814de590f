namespace Cloudpeak.Engine.Layout;

/// <summary>Which sides of a container follow its content instead of keeping the size it was given.</summary>
[Flags]
public enum Fit
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = Width | Height,
}
