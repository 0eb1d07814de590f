using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>The herb field: as the mine, and every five levels its herbs refine to the next tier.</summary>
public sealed class ClanDrugView : ClanBuildingView
{
    public const string ViewName = "ClanDrugView";

    public override ClanType Kind => ClanType.Drug;

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var (root, screen) = BuildScreen(ViewName, ClanType.Drug, withUpgrade: true);
        root.AddBehaviour(new ClanDrugView { Screen = screen });
        return root;
    }
}
