using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Drawing;

/// <summary>What a <see cref="DrawWalk"/> submits to: the host's renderer, or a recorder in tests.</summary>
public interface IDrawTarget
{
    void DrawImage(Image image, float alpha);

    void DrawText(Text text, float alpha);

    /// <summary>Limits drawing to a design-space rectangle until the matching <see cref="PopClip"/>.</summary>
    void PushClip(Rect bounds);

    void PopClip();
}
