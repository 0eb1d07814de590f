using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Game.Activities;

/// <summary>The rising and falling marks of the stock rows: the kit's arrow turned up (red) or down (green).</summary>
public static class StockArrows
{
    public static readonly Color Red = Color.FromBytes(176, 42, 31);
    public static readonly Color Green = Color.FromBytes(53, 125, 53);
    public static readonly Color BrightRed = Color.FromBytes(255, 80, 64);
    public static readonly Color BrightGreen = Color.FromBytes(90, 210, 100);

    public static Image Up(Node row) => Arrow(row, "upIcon", 90f, BrightRed);

    public static Image Down(Node row) => Arrow(row, "downIcon", -90f, BrightGreen);

    private static Image Arrow(Node row, string name, float rotation, Color color)
    {
        var icon = row.AddChild(new Image(name) { SpriteName = "UI/arrow_right", Color = color, RaycastTarget = false });
        icon.Place(new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(36f, 36f));

        // Turned about its own centre.
        icon.Pivot = new Vector2(0.5f, 0.5f);
        icon.Rotation = rotation;
        return icon;
    }
}
