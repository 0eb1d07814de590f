namespace Cloudpeak.Game.Config;

/// <summary>Gifts that raise affection, in file order.</summary>
public sealed class data_likeGood : data_list<data_likeGood, likeGood>
{
    public data_likeGood()
        : base(nameof(data_likeGood))
    {
    }
}
