/*
 * Binds the shared workshop window to ClanType.Qi, given both to Build for the panels and through
 * Kind for later refreshes, so the two must agree.
 */
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>Refining: heroes turn demon cores and stones into gear.</summary>
public sealed class ClanQiView : ClanCraftView
{
    public const string ViewName = "ClanQiView";

    public override ClanType Kind => ClanType.Qi;

    [Template("Panel/" + ViewName)]
    internal static Node Build() =>
        Build(ViewName, ClanType.Qi, (screen, make, upgrade) => new ClanQiView { Screen = screen, makePanel = make, upgradePanel = upgrade });
}
