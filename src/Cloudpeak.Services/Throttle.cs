namespace Cloudpeak.Services;

/// <summary>At most <paramref name="Permits"/> requests in each <paramref name="Window"/>.</summary>
public sealed record Throttle(int Permits, TimeSpan Window);
