namespace Cloudpeak.Game.Player;

/// <summary>
/// What the bag and the player model need from the hero roster and its pets and artifacts.
/// The game's roster is installed on <see cref="GameModel.Roster"/> as the player state loads; reading
/// it before then fails with a clear error rather than treating hero goods as plain goods.
/// </summary>
public interface IHeroRoster
{
    /// <summary>Whether the hero is already in the roster.</summary>
    bool IsPartnerActive(long partnerId);

    /// <summary>Adds a hero to the roster and sets its star rank to the one its goods row grants.</summary>
    void AddPartnerList(long partnerId, long star);

    /// <summary>The hero's current star rank (0 when unknown).</summary>
    long GetPartnerStar(long partnerId);

    /// <summary>The hero's entry ids, in order.</summary>
    IReadOnlyList<long> GetPartnerEntries(long partnerId);

    /// <summary>Level of an owned pet, 0 when the player has none.</summary>
    int GetPetLev(long goodId);

    /// <summary>Gives a pet not yet owned its first level, or raises an owned pet by one.</summary>
    void AddPetLev(long goodId);

    /// <summary>Level of an owned artifact, 0 when the player has none.</summary>
    int GetCarLev(long goodId);

    /// <summary>Gives an artifact not yet owned its first level, or raises an owned one by one.</summary>
    void AddCarLev(long goodId);

    /// <summary>The number of lineup seats open.</summary>
    long maxEquipNumber { get; set; }

    /// <summary>
    /// Runs once the player state is loaded: marks every hero of the roster active, recomputes them
    /// in roster order and recounts the lineup's bonds.
    /// </summary>
    void ActivateRoster();
}
