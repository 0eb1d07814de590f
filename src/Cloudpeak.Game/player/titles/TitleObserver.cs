using Cloudpeak.Game.Battle;

namespace Cloudpeak.Game.Player;

/// <summary>Feeds the titles: money spent or gained, new heroes, and the titles' share of the global bundle.</summary>
public sealed class TitleObserver : IPlayerObserver
{
    public static readonly TitleObserver Instance = new();

    public void PlayerLoaded() =>
        FightModel.Instance.SetRoleAttsSource(RoleAttsSource.Titles, TitlePanel.ActiveAtts);

    public void TitleCounted(TitleType type, long value) => TitlePanel.AddTimes(type, value);

    public void PartnerJoined(long partnerId) => TitlePanel.CheckTitle();
}
