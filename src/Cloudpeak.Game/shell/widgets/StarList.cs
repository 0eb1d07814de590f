using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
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

    /// <summary>
    /// A row of <paramref name="count"/> stars of <paramref name="starSize"/> units, centred in
    /// <paramref name="parent"/>; the stars lit sit centred in the row.
    /// </summary>
    public static StarList Build(Node parent, string name = "starList", int count = 10, float starSize = 32f, float gap = 2f)
    {
        var row = parent.AddChild(new Node(name)
        {
            ChildLayout = new HorizontalLayout { Spacing = gap, Alignment = TextAnchor.MiddleCenter },
        });
        var width = (count * starSize) + ((count - 1) * gap);
        row.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, starSize));
        var list = row.AddBehaviour<StarList>();
        for (var i = 0; i < count; i++)
        {
            var star = row.AddChild(new Image("star" + i) { SpriteName = ViewKit.StarSprite, RaycastTarget = false });
            star.SizeDelta = new Vector2(starSize, starSize);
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
