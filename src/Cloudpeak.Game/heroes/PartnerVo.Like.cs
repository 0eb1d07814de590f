using System.Globalization;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>What the record keeps of a hero's affection; the meetings themselves are the affection screens'.</summary>
public sealed partial class PartnerVo
{
    /// <summary>
    /// Adds affection experience; true when it completed a level. At most one level per call, the rest
    /// carries over; at the last level nothing is added.
    /// </summary>
    public bool AddLikeExp(long value)
    {
        var next = data_likeLev.Instance.getCfg(id, likeLev + 1);
        if (next == null)
        {
            return false;
        }

        likeExp += value;
        GamePrefs.SetInt(Key("likeExp_"), ClampToInt(likeExp));
        if (likeExp < next.exp)
        {
            return false;
        }

        likeLev++;
        likeExp -= next.exp;
        GamePrefs.SetLong(Key("likeLev_"), likeLev);
        GamePrefs.SetInt(Key("likeExp_"), ClampToInt(likeExp));

        // The new level's rates raise the hero's own attributes from now on, not from the next start.
        UpdateData();
        GameModel.Instance.Update = true;
        FightModel.Instance.Update = true;
        return true;
    }

    public void AddLikeAward(long level)
    {
        likeAward.Add(level);
        GamePrefs.SetList("likeAward_" + id.ToString(CultureInfo.InvariantCulture), likeAward);
    }

    // The key is read back as a 32-bit number, so it must never hold more.
    private static int ClampToInt(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
