using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Game.Shell;

/// <summary>
/// A row of star images. Ranks above the row's length light the first stars again in a second,
/// brighter colour, so 13 stars read as ten stars with three of them upgraded.
/// </summary>
public sealed class StarList : Behaviour
{
    /// <summary>The second look of the stars above ten.</summary>
    public static readonly Color UpgradedTint = Color.FromHex("FF7BE0");

    public List<Image> stars = new();

    /// <summary>A row of <paramref name="count"/> stars of <paramref name="starSize"/> units, centred in <paramref name="parent"/>.</summary>
    public static StarList Build(Node parent, string name = "starList", int count = 10, float starSize = 32f, float gap = 2f)
    {
        var row = parent.AddChild(new Node(name));
        var width = (count * starSize) + ((count - 1) * gap);
        row.Place(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(width, starSize));
        var list = row.AddBehaviour<StarList>();
        for (var i = 0; i < count; i++)
        {
            var star = row.AddChild(new Image("star" + i) { SpriteName = ViewKit.StarSprite, RaycastTarget = false });
            star.Place(new System.Numerics.Vector2(0f, 0.5f), new System.Numerics.Vector2(i * (starSize + gap), 0f), new System.Numerics.Vector2(starSize, starSize));
            star.Pivot = new System.Numerics.Vector2(0f, 0.5f);
            list.stars.Add(star);
        }

        return list;
    }

    public void SetStar(long n)
    {
        for (var i = 0; i < stars.Count; i++)
        {
            stars[i].SetActive(i < n);
            stars[i].Color = i < n - stars.Count ? UpgradedTint : Color.White;
        }
    }
}
