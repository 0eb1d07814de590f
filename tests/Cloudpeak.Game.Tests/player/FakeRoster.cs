/*
 * Lets player tests run without the real hero roster: seed the public maps, let GameModel call the
 * interface, then read the maps and the counter back. An id that is absent reads as star or level
 * 0. Adding a partner overwrites its star, while adding a pet or car raises its level by one, so a
 * first call gives level 1.
 */
using Cloudpeak.Game.Player;

namespace Cloudpeak.Game.Tests.Player;

/// <summary>A roster that keeps heroes, pets and artifacts in plain maps and records what it was told.</summary>
public sealed class FakeRoster : IHeroRoster
{
    public Dictionary<long, long> Partners { get; } = new();

    public Dictionary<long, int> Pets { get; } = new();

    public Dictionary<long, int> Cars { get; } = new();

    public int ActivateCalls { get; private set; }

    /// <summary>
    /// Starts at 5, more than the three seats the shared fightSitOpen list can grant, so a test can
    /// tell an untouched value from a computed one.
    /// </summary>
    public long maxEquipNumber { get; set; } = 5;

    public bool IsPartnerActive(long partnerId) => Partners.ContainsKey(partnerId);

    public void AddPartnerList(long partnerId, long star) => Partners[partnerId] = star;

    public long GetPartnerStar(long partnerId) => Partners.GetValueOrDefault(partnerId);

    public IReadOnlyList<long> GetPartnerEntries(long partnerId) => [];

    public int GetPetLev(long goodId) => Pets.GetValueOrDefault(goodId);

    public void AddPetLev(long goodId) => Pets[goodId] = Pets.GetValueOrDefault(goodId) + 1;

    public int GetCarLev(long goodId) => Cars.GetValueOrDefault(goodId);

    public void AddCarLev(long goodId) => Cars[goodId] = Cars.GetValueOrDefault(goodId) + 1;

    public void ActivateRoster() => ActivateCalls++;
}
