using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>The spirit-stone mine: its heroes, finds and speed-ups, and its upgrade paid in goods.</summary>
public sealed class ClanStoneView : ClanBuildingView
{
    public const string ViewName = "ClanStoneView";

    public override ClanType Kind => ClanType.Stone;

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var (root, screen) = BuildScreen(ViewName, ClanType.Stone, withUpgrade: true);
        root.AddBehaviour(new ClanStoneView { Screen = screen });
        return root;
    }
}
