/*
 * Turns each player callback into a line of text in one shared list, so a test can compare order,
 * number and arguments of the calls at once.
 */
using Cloudpeak.Game.Player;

namespace Cloudpeak.Game.Tests.Player;

public sealed class RecordingObserver : IPlayerObserver
{
    public List<string> Calls { get; } = new();

    public void PlayerLoaded() => Calls.Add("loaded");

    public void ClanLevChanged(long clanLev) => Calls.Add($"clanLev {clanLev}");

    public void TreasureGoodsChanged() => Calls.Add("treasure");

    public void TitleCounted(TitleType type, long value) => Calls.Add($"title {type} {value}");

    public void PartnerJoined(long partnerId) => Calls.Add($"joined {partnerId}");
}
