namespace Cloudpeak.Services.Storage;

/// <summary>A store account as the services know it.</summary>
internal sealed record Account(long Id, string UnionId, string OpenId, string? Name, int? AgeRange)
{
    public bool IsGuest => Name == null;
}
