using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>The pet book: row n is book level n.</summary>
public sealed class data_partnerPetBook : data_base<data_partnerPetBook>
{
    private readonly List<PetCarBookCfg> rows = new();

    public data_partnerPetBook()
    {
        intConfig(nameof(data_partnerPetBook));
    }

    public IReadOnlyList<PetCarBookCfg> list => rows;

    protected override void process(JsonElement row) => rows.Add(ParseRow<PetCarBookCfg>(row));
}
