namespace Cloudpeak.Game.Config;

/// <summary>The pet book: row n is book level n.</summary>
public sealed class data_partnerPetBook : data_list<data_partnerPetBook, PetCarBookCfg>
{
    public data_partnerPetBook()
        : base(nameof(data_partnerPetBook))
    {
    }
}
