using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Resources;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Figures;

/// <summary>
/// A rigged figure in the scene: one child <see cref="Image"/> per part, moved by a
/// <see cref="FigurePlayer"/> every frame. The figure's feet are at the node's pivot, so a view
/// places a figure like any other node; the renderer needs nothing special to draw it.
/// </summary>
public sealed class FigureNode : Node
{
    private readonly Image[] parts;

    /// <summary>Loads the rig by resource name ("Model/014/act_SkeletonData") and starts its idle clip.</summary>
    public FigureNode(string rigName, string name = "Figure")
        : this(EngineResources.Figures.GetFigure(rigName), name)
    {
    }

    public FigureNode(FigureRig rig, string name = "Figure")
        : base(name)
    {
        Player = new FigurePlayer(rig);
        parts = new Image[rig.Parts.Count];
        for (var i = 0; i < parts.Length; i++)
        {
            var part = rig.Parts[i];
            parts[i] = AddChild(new Image(part.Name) { SpriteName = part.Sprite, RaycastTarget = false });
            parts[i].Pivot = new Vector2(part.PivotX, 1f - part.PivotY);
            parts[i].SizeDelta = new Vector2(part.Width, part.Height);
        }

        AddBehaviour(new Driver(this));
        Player.Play("idle");
        Apply();
    }

    public FigurePlayer Player { get; }

    public FigureRig Rig => Player.Rig;

    /// <summary>Plays a clip once and returns to idle (attack, skill, hit); die and idle stay.</summary>
    public void PlayClip(string clip)
    {
        var then = clip is "idle" or "die" ? null : "idle";
        Player.Play(clip, then);
        Apply();
    }

    /// <summary>The image that draws a part, by the part's name.</summary>
    public Image? Part(string partName) => Array.Find(parts, p => p.Name == partName);

    /// <summary>Copies the player's pose onto the part images.</summary>
    public void Apply()
    {
        // Parts hang from the figure's own pivot, wherever the view has placed and sized it.
        var anchor = Pivot;
        for (var i = 0; i < parts.Length; i++)
        {
            var pose = Player.PartWorld(i);
            var image = parts[i];
            image.AnchorMin = anchor;
            image.AnchorMax = anchor;
            image.AnchoredPosition = new Vector2(pose.X, pose.Y);
            image.Rotation = pose.Rotation;
            image.Scale = new Vector2(pose.Scale, pose.Scale);
            image.Alpha = Math.Clamp(pose.Alpha, 0f, 1f);
        }
    }

    private sealed class Driver(FigureNode figure) : Behaviour
    {
        protected internal override void Update(float deltaTime)
        {
            figure.Player.Tick(deltaTime);
            figure.Apply();
        }
    }
}
