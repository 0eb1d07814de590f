/*
 * Binds the shared workshop window to ClanType.Dan, given both to Build for the panels and through
 * Kind for later refreshes, so the two must agree.
 */
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>Alchemy: heroes turn herbs and stones into pills.</summary>
public sealed class ClanDanView : ClanCraftView
{
    public const string ViewName = "ClanDanView";

    public override ClanType Kind => ClanType.Dan;

    [Template("Panel/" + ViewName)]
    internal static Node Build() =>
        Build(ViewName, ClanType.Dan, (screen, make, upgrade) => new ClanDanView { Screen = screen, makePanel = make, upgradePanel = upgrade });
}
