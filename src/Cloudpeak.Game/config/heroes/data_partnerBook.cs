using Cloudpeak.Game.Heroes;

namespace Cloudpeak.Game.Config;

/// <summary>The hero book: row n is book level n.</summary>
public sealed class data_partnerBook : data_list<data_partnerBook, PartnerBookCfg>
{
    public data_partnerBook()
        : base(nameof(data_partnerBook))
    {
    }

    /// <summary>The attributes of a book level; none at level 0 (or beyond the last row).</summary>
    /// <summary>The attributes of the hero book at the level the player has claimed.</summary>
    public IReadOnlyList<IReadOnlyList<long>> GetAtts() => GetAtts(PartnerModel.Instance.partnerBookLev);

    public IReadOnlyList<IReadOnlyList<long>> GetAtts(long bookLev) => RowOfLevel(list, bookLev)?.atts ?? [];
}
