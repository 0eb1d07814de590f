using Cloudpeak.Engine.Resources;

namespace Cloudpeak.Art;

/// <summary>Artifact pictures "Magic/&lt;icon&gt;", 256 x 256: the goods icon's treasure, large and glowing.</summary>
internal static class ArtifactPictures
{
    public static Sprite Draw(string name, int n) => Render.Sprite(name, 256, 256, c =>
    {
        var col = Palette.FromHue(ArtRandom.For("artifact-pic", n).Range(0, 360), 55, 88);
        Ink.Glow(c, 128, 128, 124, col, 0.55f);
        Artifacts.Paint(c, 128, 132, 0.95f, n, col);
    });
}
