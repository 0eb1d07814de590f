namespace Cloudpeak.Engine.Figures;

/// <summary>Headless stand-in: every name gives a one-bone rig showing the placeholder sprite.</summary>
public sealed class PlaceholderFigureSource : IFigureSource
{
    public FigureRig GetFigure(string name) => Create(name);

    /// <summary>The visible stand-in for a figure that has no generator.</summary>
    public static FigureRig Create(string name) => new(
        name,
        [new FigureBone("root", -1, 0f, 0f)],
        [new FigurePart("placeholder", 0, "Placeholder/" + name, 0f, 80f, 160f, 160f)],
        [],
        isPlaceholder: true);
}
