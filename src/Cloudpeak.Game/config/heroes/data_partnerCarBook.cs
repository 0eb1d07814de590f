using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>The artifact book. It shares its levels with the pet book, so it reads the same resource.</summary>
public sealed class data_partnerCarBook : data_base<data_partnerCarBook>
{
    private readonly List<PetCarBookCfg> rows = new();

    public data_partnerCarBook()
    {
        intConfig(nameof(data_partnerPetBook));
    }

    public IReadOnlyList<PetCarBookCfg> list => rows;

    protected override void process(JsonElement row) => rows.Add(ParseRow<PetCarBookCfg>(row));
}
