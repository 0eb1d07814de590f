/*
 * Holds one chapter's name and story, keyed by step rather than by an id.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_travelDesc"/>.</summary>
public sealed class TravelDescCfg
{
    public long step { get; init; }

    public string name { get; init; } = string.Empty;

    public string desc { get; init; } = string.Empty;
}
