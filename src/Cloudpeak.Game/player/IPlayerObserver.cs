namespace Cloudpeak.Game.Player;

/// <summary>
/// Other subsystems that keep state derived from the player's (the sect's level row, the boss list,
/// the treasures, the daily tasks, the titles) listen here. Each implements only what it follows.
/// </summary>
public interface IPlayerObserver
{
    /// <summary>The save has been read and every value of the player model is meaningful.</summary>
    void PlayerLoaded()
    {
    }

    /// <summary>The sect level changed (also sent once on loading).</summary>
    void ClanLevChanged(long clanLev)
    {
    }

    /// <summary>Goods that a treasure is made of entered or left the bag.</summary>
    void TreasureGoodsChanged()
    {
    }

    /// <summary>An achievement counter moved by value (which may be negative).</summary>
    void TitleCounted(TitleType type, long value)
    {
    }

    /// <summary>A hero joined the roster; titles that depend on the roster re-check themselves.</summary>
    void PartnerJoined(long partnerId)
    {
    }
}
