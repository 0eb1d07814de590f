/*
 * Reads the game's embedded JSON tables and turns their rows into the sprite and figure names that
 * tests can then request from the art provider. Rows loads a table, Long and Text read a field
 * whether it is stored as a number or a string, and SpriteNames and FigureNames apply the naming
 * rules. HeroModels supplies both with the distinct partner models.
 */
using System.Text.Json;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Desktop.Tests.Art;

/// <summary>
/// Every resource name the shipped tables lead the game to ask for, read from the tables the game
/// itself embeds, spelled the way the screens spell them.
/// </summary>
internal static class ShippedTables
{
    private static readonly EmbeddedTextResources Resources = new();

    public static IEnumerable<JsonElement> Rows(string table)
    {
        var text = Resources.Load("Config/" + table) ?? throw new InvalidOperationException($"the game ships no table {table}");
        using var doc = JsonDocument.Parse(text);
        // Cloning detaches each element from the document, and ToList does it before the using
        // disposes that document; a lazy sequence would read it too late.
        return doc.RootElement.EnumerateArray().Select(e => e.Clone()).ToList();
    }

    /// <summary>
    /// A missing field counts as 0, which callers use as "none". A string must hold a whole number,
    /// or parsing throws.
    /// </summary>
    public static long Long(JsonElement row, string field) =>
        row.TryGetProperty(field, out var v) ? v.ValueKind == JsonValueKind.String ? long.Parse(v.GetString()!, System.Globalization.CultureInfo.InvariantCulture) : v.GetInt64() : 0;

    /// <summary>
    /// A number comes back as its JSON text, so an icon stored as 14 gives "14"; a missing field
    /// gives an empty string.
    /// </summary>
    public static string Text(JsonElement row, string field) =>
        row.TryGetProperty(field, out var v) ? v.ValueKind == JsonValueKind.String ? v.GetString()! : v.GetRawText() : string.Empty;

    public static SortedSet<string> SpriteNames()
    {
        // The set drops names that many rows share, and ordinal order keeps the sequence the same
        // under any culture.
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var goods in Rows("data_goods"))
        {
            var icon = Text(goods, "icon");
            names.Add("GoodIcon/" + icon);
            // The prefix decides whether a goods icon also needs a larger picture: pet_3 adds
            // Pet/pet_3 beside GoodIcon/pet_3.
            if (icon.StartsWith("pet_", StringComparison.Ordinal))
            {
                names.Add("Pet/" + icon);
            }

            if (icon.StartsWith("artifact_", StringComparison.Ordinal))
            {
                names.Add("Magic/" + icon);
            }
        }

        foreach (var model in HeroModels())
        {
            names.Add("Pic/" + model);
            names.Add("GoodIcon/" + model);
        }

        foreach (var table in new[] { "data_task", "data_likeTask" })
        {
            foreach (var row in Rows(table))
            {
                if (Long(row, "bgId") > 0)
                {
                    names.Add("TaskBg/" + Long(row, "bgId"));
                }

                // Models from 2000 up are asked for as portraits; those below go to FigureNames as
                // rigs instead.
                if (Long(row, "modelId") >= 2000)
                {
                    names.Add("Pic/" + Long(row, "modelId"));
                }
            }
        }

        foreach (var row in Rows("data_title"))
        {
            names.Add("Title/" + Long(row, "id"));
        }

        foreach (var row in Rows("data_clanPractice"))
        {
            names.Add("Textures/parctice" + Long(row, "id"));
        }

        foreach (var row in Rows("data_buff"))
        {
            names.Add("BuffIcon/" + Text(row, "icon"));
        }

        foreach (var row in Rows("data_skill"))
        {
            // Skills without an effect are skipped, since the bare name "Effect/" would match no
            // picture.
            if (Text(row, "effect").Length > 0)
            {
                names.Add("Effect/" + Text(row, "effect"));
            }
        }

        foreach (var row in Rows("data_partnerEntry"))
        {
            names.Add("Textures/PartnerUI/tjBg" + Long(row, "color"));
        }

        foreach (var row in Rows("data_partnerList"))
        {
            // The columns cross the sprite names: fetterId picks partnerType, and type picks
            // fetterIcon.
            names.Add("Textures/PartnerUI/partnerType" + Long(row, "fetterId"));
            names.Add("Textures/PartnerUI/fetterIcon" + Long(row, "type"));
        }

        // Goods and monster colours pick the quality frame (capped at 8, with the sheen above 7)
        // and the card grounds through the star-colour frame number.
        foreach (var row in Rows("data_goods").Concat(Rows("data_mon")))
        {
            var colour = Long(row, "color");
            names.Add("Textures/color" + Math.Min(colour, 8));
            // Colour 9 gives color8 and frame 1, colour 4 gives color4 and frame 3, colour 2 gives
            // color2 and frame 2.
            var frame = colour > 4 ? 1 : colour == 4 ? 3 : 2;
            foreach (var card in new[] { "Textures/PartnerUI/fight_bg", "Textures/PartnerUI/fight_partnerBg", "Textures/PartnerUI/partnerBg", "Textures/PartnerUI/colorName", "Textures/StoneUI/partnerBg" })
            {
                names.Add(card + frame);
            }
        }

        return names;
    }

    public static SortedSet<string> FigureNames()
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var model in HeroModels())
        {
            // Rigs go by the last three digits, padded: 14 becomes Model/014 and 1205 becomes
            // Model/205, so models 1000 apart share one rig. Portrait names in SpriteNames keep
            // the full number.
            names.Add($"Model/{model % 1000:D3}/act_SkeletonData");
        }

        foreach (var table in new[] { "data_task", "data_likeTask" })
        {
            foreach (var row in Rows(table))
            {
                var model = Long(row, "modelId");
                // Zero, which also stands for a missing modelId, names no figure.
                if (model is > 0 and < 2000)
                {
                    names.Add($"Model/{model % 1000:D3}/act_SkeletonData");
                }
            }
        }

        foreach (var goods in Rows("data_goods"))
        {
            if (Text(goods, "icon").StartsWith("pet_", StringComparison.Ordinal))
            {
                names.Add("Pet/" + Text(goods, "icon"));
            }
        }

        return names;
    }

    private static IEnumerable<long> HeroModels() => Rows("data_partnerList").Select(r => Long(r, "model")).Distinct();
}
