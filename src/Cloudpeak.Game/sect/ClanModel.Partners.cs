using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>Which hero works where.</summary>
public sealed partial class ClanModel
{
    /// <summary>The kind the hero works in, or null when it works nowhere.</summary>
    public ClanType? GetPartnerType(long heroId)
    {
        foreach (var kind in typeList1)
        {
            if (partnerList[kind].Contains(heroId))
            {
                return kind;
            }
        }

        return null;
    }

    /// <summary>Whether the building has a free place at its current level.</summary>
    public bool HasFreePlace(ClanType type) => partnerList.TryGetValue(type, out var heroes) && heroes.Count < GetPartnerNumber(type);

    /// <summary>
    /// Sets the hero to work in the kind, taking it from wherever it worked before. The building
    /// screens offer only free places; a hero the roster does not own, or a full building, is
    /// refused here as well so that a slip cannot overfill a building.
    /// </summary>
    public bool AddPartner(ClanType type, long heroId)
    {
        if (!partnerList.TryGetValue(type, out var heroes))
        {
            return false;
        }

        if (heroes.Contains(heroId))
        {
            return true;
        }

        if (!IsWorker(heroId) || !HasFreePlace(type))
        {
            return false;
        }

        foreach (var kind in typeList1)
        {
            if (kind != type)
            {
                RemovePartner(kind, heroId);
            }
        }

        heroes.Add(heroId);
        PartnersChanged(type);
        return true;
    }

    public void RemovePartner(ClanType type, long heroId)
    {
        if (partnerList.TryGetValue(type, out var heroes) && heroes.Remove(heroId))
        {
            PartnersChanged(type);
        }
    }

    private void PartnersChanged(ClanType type)
    {
        GamePrefs.SetList(PartnerListKey(type), partnerList[type]);
        GameModel.Instance.Update = true;
        PartnerListChanged?.Invoke(type);
    }
}
