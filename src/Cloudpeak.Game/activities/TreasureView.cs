using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>The treasures' part that other subsystems read: the talent bonuses they grant.</summary>
public sealed partial class TreasureView
{
    private static readonly RunState<Dictionary<ClanType, float>> Talent = new(() => new());

    /// <summary>Talent bonus per production kind, in 1/10000, kept by the treasures; empty while none is active.</summary>
    public static Dictionary<ClanType, float> talent => Talent.Value;
}
