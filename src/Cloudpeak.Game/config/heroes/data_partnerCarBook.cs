namespace Cloudpeak.Game.Config;

/// <summary>The artifact book. It shares its levels with the pet book, so it reads the same resource.</summary>
public sealed class data_partnerCarBook : data_list<data_partnerCarBook, PetCarBookCfg>
{
    public data_partnerCarBook()
        : base(nameof(data_partnerPetBook))
    {
    }
}
