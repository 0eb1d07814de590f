using Cloudpeak.Game.Player;

namespace Cloudpeak.Game.Sect;

/// <summary>Keeps the boss list in step with the sect level, from loading on.</summary>
public sealed class BossObserver : IPlayerObserver
{
    public static readonly BossObserver Instance = new();

    public void ClanLevChanged(long clanLev) => ClanWarePanel2.UpdateBaseList();
}
