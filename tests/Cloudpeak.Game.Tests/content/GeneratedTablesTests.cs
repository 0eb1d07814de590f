/*
 * Compares each table the generator produces with the shipped copy, by exact text, and checks that
 * two runs of the generator agree. The first check relies on the second, since output that varied
 * between runs could not reliably match a committed file.
 */
using Cloudpeak.ContentGen;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Tests.Content;

/// <summary>The committed tables must be exactly what the generator writes today.</summary>
public class GeneratedTablesTests
{
    [Fact]
    public void Committed_tables_match_the_generator()
    {
        var resources = new EmbeddedTextResources();
        var stale = new List<string>();
        foreach (var (name, json) in ContentGenerator.Generate())
        {
            string? shipped = resources.Load("Config/" + name);
            // A null from Load differs from any generated text, so an absent table counts as stale
            // too.
            if (shipped != json)
            {
                stale.Add(shipped == null ? name + " (missing)" : name);
            }
        }

        Assert.True(stale.Count == 0,
            "These tables differ from the generator's output; run `dotnet run --project tools/Cloudpeak.ContentGen` and commit: "
            + string.Join(", ", stale));
    }

    [Fact]
    public void Generator_is_deterministic()
    {
        Assert.Equal(ContentGenerator.Generate(), ContentGenerator.Generate());
    }
}
