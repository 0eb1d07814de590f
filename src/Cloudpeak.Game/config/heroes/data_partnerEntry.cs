/*
 * Keeps the hero traits in a table keyed by id.
 */
namespace Cloudpeak.Game.Config;

/// <summary>Hero entries (traits) by id.</summary>
public sealed class data_partnerEntry : data_keyed<data_partnerEntry, PartnerEntryCfg>
{
    public data_partnerEntry()
        : base(nameof(data_partnerEntry), cfg => cfg.id)
    {
    }

    /// <summary>
    /// The id has to exist: unlike lookups that return null, this one goes through MustExist.
    /// </summary>
    public PartnerEntryCfg getCfg(long id) => MustExist(cfgs, id);
}
