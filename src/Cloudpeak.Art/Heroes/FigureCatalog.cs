/*
 * Turns asset names into figure rigs and reads the numbers held in such names. Find tries the
 * model form first through TryModel, then the pet form, and hands the parsed number to the
 * matching rig builder. TryPart reads the names of the part sprites that a built rig refers to.
 * Nothing is cached, so each successful Find builds a rig anew.
 */
using Cloudpeak.Engine.Figures;

namespace Cloudpeak.Art;

/// <summary>
/// Maps a figure name to its rig: "Model/&lt;NNN&gt;/act_SkeletonData" for heroes (001-199) and
/// monsters (201-399), "Pet/&lt;icon&gt;" for spirit beasts. Null when no builder answers.
/// </summary>
internal sealed class FigureCatalog
{
    public FigureRig? Find(string name)
    {
        if (TryModel(name, out var model))
        {
            // D3 restores the leading zeros, so 14 gives the prefix "Model/014" and part sprites
            // such as "Model/014/torso", the form TryPart accepts.
            return FigureRigs.Build(name, $"Model/{model:D3}", Portraits.IsMonster(model));
        }

        if (name.StartsWith("Pet/", StringComparison.Ordinal) && GoodIcons.TryParse(name["Pet/".Length..], out _, out var n))
        {
            return PetRigs.Build(name, n);
        }

        return null;
    }

    /// <summary>"Model/014/act_SkeletonData" gives 14: three digits, a hero or monster number.</summary>
    public static bool TryModel(string name, out int model)
    {
        model = 0;
        const string head = "Model/";
        const string tail = "/act_SkeletonData";
        // The exact length (6 + 3 + 17 = 26) keeps head and tail from overlapping and leaves just
        // three characters between them for the slice below.
        if (name.Length != head.Length + 3 + tail.Length || !name.StartsWith(head, StringComparison.Ordinal) || !name.EndsWith(tail, StringComparison.Ordinal))
        {
            return false;
        }

        var digits = name.AsSpan(head.Length, 3);
        foreach (var ch in digits)
        {
            if (!char.IsAsciiDigit(ch))
            {
                return false;
            }
        }

        model = int.Parse(digits, System.Globalization.CultureInfo.InvariantCulture);
        // On false, model may still hold the parsed number, so callers must go by the result.
        return Portraits.IsHero(model) || Portraits.IsMonster(model);
    }

    /// <summary>"Model/014/torso" gives 14 and "torso".</summary>
    public static bool TryPart(string name, out int model, out string part)
    {
        model = 0;
        part = string.Empty;
        var pieces = name.Split('/');
        // The count is tested first because the later checks index into pieces; part names must
        // match FigureParts.Names exactly, case included.
        if (pieces.Length != 3 || pieces[0] != "Model" || pieces[1].Length != 3 || !pieces[1].All(char.IsAsciiDigit) || !FigureParts.Names.Contains(pieces[2]))
        {
            return false;
        }

        model = int.Parse(pieces[1], System.Globalization.CultureInfo.InvariantCulture);
        part = pieces[2];
        return Portraits.IsHero(model) || Portraits.IsMonster(model);
    }
}
