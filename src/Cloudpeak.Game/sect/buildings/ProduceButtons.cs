namespace Cloudpeak.Game.Sect;

/// <summary>Which buttons the production panel shows: collecting the finds, or the three speed-ups.</summary>
public readonly record struct ProduceButtons(bool Collect, bool Item, bool Free, bool Ads);
