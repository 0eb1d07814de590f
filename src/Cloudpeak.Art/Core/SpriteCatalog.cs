/*
 * Splits a resource name at its first slash, lets the family in front choose a branch, and parses
 * the rest there. A match yields a delegate rather than a sprite: the parsing and range checks run
 * inside Find, while the look-up of a hero's look and the drawing wait until the delegate is
 * invoked. The full name travels along with the parsed number because the generators take both.
 * Drawn sprites are not kept here, so a caller that invokes a delegate twice asks for the drawing
 * twice.
 */
using System.Globalization;
using Cloudpeak.Engine.Resources;

namespace Cloudpeak.Art;

/// <summary>
/// Maps a resource name to the generator that draws it. Returns null for a name no generator
/// answers to: an unknown family, a malformed name or a number out of range.
/// </summary>
internal sealed class SpriteCatalog
{
    /// <summary>
    /// Called with a model number only inside the returned delegates, so finding a name does not
    /// yet need the look.
    /// </summary>
    private readonly Func<int, HeroLook> looks;
    private readonly ArtLettering? lettering;
    /// <summary>
    /// Handed to the figure parts generator, which may ask for further sprites by full resource
    /// name while it draws.
    /// </summary>
    private readonly Func<string, Sprite> sprites;

    /// <param name="sprites">Where a generator finds other sprites it is made from (the die veil from a figure's parts).</param>
    public SpriteCatalog(Func<int, HeroLook> looks, ArtLettering? lettering = null, Func<string, Sprite>? sprites = null)
    {
        this.looks = looks;
        this.lettering = lettering;
        // Without a supplied source the catalog answers from itself: it finds the name, draws it
        // at once, and falls back to a placeholder when Find gives null. The lambda reads this
        // instance only when it is called, after the constructor has set the fields.
        this.sprites = sprites ?? (name => Find(name)?.Invoke() ?? PlaceholderSpriteSource.Create(name));
    }

    /// <summary>
    /// Null means that the name was refused; a non-null result has passed the checks made here but
    /// has drawn nothing yet.
    /// </summary>
    public Func<Sprite>? Find(string name)
    {
        var slash = name.IndexOf('/');
        // Covers both a missing slash (-1) and an empty family such as "/main" (0).
        if (slash <= 0)
        {
            return null;
        }

        var family = name[..slash];
        var rest = name[(slash + 1)..];
        // Families match by exact case. Each branch must refuse bad input itself by giving null,
        // since a delegate returned here counts as a known name; "TaskBg/0" and "TaskBg/1000" are
        // refused, while "TaskBg/999" is drawn.
        return family switch
        {
            "GoodIcon" => GoodIcon(name, rest),
            "Pic" => Picture(name, rest),
            "Textures" => Textures(name, rest),
            "Model" => FigureCatalog.TryPart(name, out var model, out var part) ? () => FigureParts.Draw(name, model, part, looks(model), sprites) : null,
            "Pet" => Pet(name, rest),
            "Magic" => GoodIcons.TryParse(rest, out _, out var magic) ? () => ArtifactPictures.Draw(name, magic) : null,
            "TaskBg" => TryNumber(rest, out var bg) && bg is >= 1 and <= 999 ? () => Landscapes.Story(name, bg) : null,
            "Bg" => rest switch
            {
                "battle" => () => Landscapes.Battle(name),
                "login" => () => Landscapes.Login(name),
                "main" => () => Landscapes.Main(name),
                _ => null,
            },
            "Map" => rest == "ground" ? () => Landscapes.MapGround(name) : Buildings.Places.Contains(rest) ? () => Buildings.Draw(name, rest) : null,
            "UI" => UiKit.Find(name, rest),
            "Effect" => Effects.Find(name, rest),
            "Advert" => AdvertScene.Find(name, rest),
            "Title" => TryNumber(rest, out var title) && title is >= 1 and <= 9999 ? () => TitlePlates.Draw(name, title, lettering) : null,
            "BuffIcon" => rest.Length is > 0 and <= 40 && IsPlain(rest) ? () => Emblems.Buff(name, rest) : null,
            _ => null,
        };
    }

    /// <summary>
    /// Takes "&lt;icon&gt;" for the whole picture or "&lt;icon&gt;/&lt;part&gt;" for one piece of
    /// the rig. Only the first slash splits, so any further slash stays in the part and has to
    /// match a listed part name.
    /// </summary>
    private static Func<Sprite>? Pet(string name, string rest)
    {
        var slash = rest.IndexOf('/');
        var icon = slash < 0 ? rest : rest[..slash];
        if (!GoodIcons.TryParse(icon, out _, out var n))
        {
            return null;
        }

        if (slash < 0)
        {
            return () => PetRigs.Picture(name, n);
        }

        var part = rest[(slash + 1)..];
        return PetRigs.Parts.Contains(part) ? () => PetRigs.Part(name, n, part) : null;
    }

    /// <summary>
    /// The goods icon parser goes first, so a name that both readings would accept becomes a goods
    /// icon, and only what it rejects is tried as a model number.
    /// </summary>
    private Func<Sprite>? GoodIcon(string name, string rest)
    {
        if (GoodIcons.TryParse(rest, out var kind, out var n))
        {
            return () => GoodIcons.Draw(name, kind, n);
        }

        // Hero head icons of the sect map are named by model number.
        if (TryNumber(rest, out var model) && (Portraits.IsHero(model) || Portraits.IsMonster(model)))
        {
            return () => HeadIcons.Draw(name, model, looks(model));
        }

        return null;
    }

    /// <summary>
    /// The model must belong to one of three groups, hero, monster or story; the head icons in
    /// GoodIcon accept just the first two.
    /// </summary>
    private Func<Sprite>? Picture(string name, string rest)
    {
        if (!TryNumber(rest, out var model))
        {
            return null;
        }

        return Portraits.IsHero(model) || Portraits.IsMonster(model) || Portraits.IsStory(model)
            ? () => Portraits.Draw(name, model, looks(model))
            : null;
    }

    /// <summary>
    /// Tries the patterns in turn and returns on the first match. A number outside its range
    /// usually just falls through to the later tests and ends as null: "color12" parses, fails the
    /// 0 to 9 check and matches nothing below.
    /// </summary>
    private static Func<Sprite>? Textures(string name, string rest)
    {
        if (UiKit.KitAliases.TryGetValue(rest, out var piece))
        {
            return UiKit.Find(name, piece);
        }

        // "colorEffect1_3" also starts with "color", but "Effect1_3" is not a number, so it passes
        // on to the sheen test below.
        if (TrySuffix(rest, "color", out var color) && color is >= 0 and <= 9)
        {
            return () => QualityFrames.Draw(name, color);
        }

        foreach (var set in new[] { 1, 2 })
        {
            // Frames count from 0, so the last one accepted is SheenFrames - 1. The set and frame
            // variables belong to one turn of the loop, so the delegate keeps the pair that
            // matched.
            if (rest.StartsWith($"colorEffect{set}_", StringComparison.Ordinal)
                && TryNumber(rest[$"colorEffect{set}_".Length..], out var frame) && frame < QualityFrames.SheenFrames)
            {
                return () => QualityFrames.DrawSheen(name, set, frame);
            }
        }

        if (TrySuffix(rest, "parctice", out var practice) && practice is >= 1 and <= 999)
        {
            return () => Emblems.Practice(name, practice);
        }

        if (rest.StartsWith("StoneUI/", StringComparison.Ordinal))
        {
            return TrySuffix(rest["StoneUI/".Length..], "partnerBg", out var f) && HeroCards.IsFrame(f) ? () => HeroCards.Slot(name, f) : null;
        }

        if (!rest.StartsWith("PartnerUI/", StringComparison.Ordinal))
        {
            return null;
        }

        var ui = rest["PartnerUI/".Length..];
        // Prefixes are compared from the start of the text, so "fight_partnerBg3" cannot be taken
        // for "partnerBg" further down. The three card names share one drawing and differ in the
        // frame and in the two size numbers passed on.
        if (TrySuffix(ui, "fight_partnerBg", out var seat) && HeroCards.IsFrame(seat))
        {
            return () => HeroCards.Card(name, seat, 140, 170);
        }

        if (TrySuffix(ui, "fight_bg", out var card) && HeroCards.IsFrame(card))
        {
            return () => HeroCards.Card(name, card, 150, 190);
        }

        if (TrySuffix(ui, "partnerBg", out var row) && HeroCards.IsFrame(row))
        {
            return () => HeroCards.Card(name, row, 160, 210);
        }

        if (TrySuffix(ui, "colorName", out var banner) && HeroCards.IsFrame(banner))
        {
            return () => HeroCards.NameBanner(name, banner);
        }

        if (TrySuffix(ui, "partnerType", out var element) && element is >= 1 and <= 5)
        {
            return () => Emblems.Element(name, element);
        }

        if (TrySuffix(ui, "fetterIcon", out var school) && school is >= 1 and <= 5)
        {
            return () => Emblems.School(name, school);
        }

        if (TrySuffix(ui, "tjBg", out var tag) && tag is >= 0 and <= 9)
        {
            return () => HeroCards.EntryTag(name, tag);
        }

        return null;
    }

    /// <summary>"color3" with prefix "color" gives 3; the rest must be plain decimal digits.</summary>
    internal static bool TrySuffix(string text, string prefix, out int number)
    {
        // Set first because the out value must exist even when the prefix fails and TryNumber is
        // never reached.
        number = 0;
        return text.StartsWith(prefix, StringComparison.Ordinal) && TryNumber(text[prefix.Length..], out number);
    }

    /// <summary>
    /// Gives every number a single spelling: "0" and "70" pass, while "07", "+7", " 7" and the
    /// empty text fail. Nine digits reach at most 999,999,999, which fits in an int, so the parse
    /// cannot overflow. The length test must stay first, as it guards the look at text[0].
    /// </summary>
    internal static bool TryNumber(string text, out int number)
    {
        number = 0;
        return text.Length is > 0 and <= 9
            && text.All(char.IsAsciiDigit)
            && (text.Length == 1 || text[0] != '0')
            && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out number);
    }

    /// <summary>
    /// True for an empty text as well, so the caller checks the length itself. Slashes, dots and
    /// spaces are refused.
    /// </summary>
    private static bool IsPlain(string text) => text.All(ch => char.IsAsciiLetterOrDigit(ch) || ch is '_' or '-');
}
