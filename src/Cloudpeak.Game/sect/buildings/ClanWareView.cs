using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// The demon realm's production: heroes, finds and speed-ups as in the mine. The realm rises by
/// battle rather than by goods, so it has no upgrade tab.
/// </summary>
public sealed class ClanWareView : ClanBuildingView
{
    public const string ViewName = "ClanWareView";

    public override ClanType Kind => ClanType.Ware;

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var (root, screen) = BuildScreen(ViewName, ClanType.Ware, withUpgrade: false);
        root.AddBehaviour(new ClanWareView { Screen = screen });
        return root;
    }
}
