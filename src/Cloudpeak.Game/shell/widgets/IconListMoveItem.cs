using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Game.Shell;

/// <summary>One head icon of a moving strip and the leg of its walk it is on (0, 1 or 2).</summary>
public sealed class IconListMoveItem : Behaviour
{
    public int currIndexMove;

    public required Image head { get; init; }
}
