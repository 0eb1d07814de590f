/*
 * Lists the sprite names that make up the contact sheets, grouped into families of titled rows.
 * ContactSheets walks All, turns each family into one PNG and looks up the cells by name, then
 * draws the models from FigureModels on a sheet of their own. The names here have to match what
 * the art provider understands, odd spellings included.
 */
namespace Cloudpeak.Art;

/// <summary>What each contact sheet shows.</summary>
internal static class SheetFamilies
{
    public static IEnumerable<(string Family, IReadOnlyList<SheetRow> Rows)> All()
    {
        // Pairs icon n with frame n - 1, because icons count from 1 and frames from 0: icon 1 sits
        // on color0 and icon 10 on color9.
        yield return ("icons", GoodIcons.Kinds.Select(kind => new SheetRow(
            kind,
            Enumerable.Range(1, 10).Select(n => new SheetCell($"GoodIcon/{kind}_{n}", $"Textures/color{n - 1}")).ToList())).ToList());

        // Sheen rows take their length from QualityFrames, so they follow a change in the frame
        // count.
        yield return ("frames", new List<SheetRow>
        {
            new("Textures/color0..9", Enumerable.Range(0, 10).Select(c => new SheetCell($"Textures/color{c}")).ToList()),
            new("Textures/colorEffect1_k", Enumerable.Range(0, QualityFrames.SheenFrames).Select(k => new SheetCell($"Textures/colorEffect1_{k}")).ToList()),
            new("Textures/colorEffect2_k", Enumerable.Range(0, QualityFrames.SheenFrames).Select(k => new SheetCell($"Textures/colorEffect2_{k}")).ToList()),
        });

        // The second argument of Range is a count, not an end: Range(201, 10) covers 201 to 210.
        yield return ("portraits", new List<SheetRow>
        {
            new("Pic/1..10", Enumerable.Range(1, 10).Select(m => new SheetCell($"Pic/{m}")).ToList(), 0.75f),
            new("Pic/11..20", Enumerable.Range(11, 10).Select(m => new SheetCell($"Pic/{m}")).ToList(), 0.75f),
            new("Pic/201..210 (monsters)", Enumerable.Range(201, 10).Select(m => new SheetCell($"Pic/{m}")).ToList(), 0.75f),
            new("Pic/2000..2005 (story)", Enumerable.Range(2000, 6).Select(m => new SheetCell($"Pic/{m}")).ToList(), 0.75f),
            new("GoodIcon/<model> (head icons)", new[] { 1, 2, 3, 4, 5, 6, 7, 8, 201, 202, 203, 204 }.Select(m => new SheetCell($"GoodIcon/{m}")).ToList()),
        });

        // Full scenes are shrunk to 0.3 to keep the rows reviewable; the second row joins three
        // numbered backgrounds with four named ones, giving seven cells.
        yield return ("scenes", new List<SheetRow>
        {
            new("TaskBg/1..5", Enumerable.Range(1, 5).Select(n => new SheetCell($"TaskBg/{n}")).ToList(), 0.3f),
            new("TaskBg/6..8, Bg/battle, Bg/login, Bg/main, Map/ground", Enumerable.Range(6, 3).Select(n => new SheetCell($"TaskBg/{n}")).Concat(new[] { "Bg/battle", "Bg/login", "Bg/main", "Map/ground" }.Select(n => new SheetCell(n))).ToList(), 0.3f),
            new("Advert/<layer>", AdvertScene.Names.Select(n => new SheetCell($"Advert/{n}")).ToList(), 0.6f),
        });

        yield return ("sect-map", new List<SheetRow>
        {
            new("Map/<place>", Buildings.Places.Select(p => new SheetCell($"Map/{p}")).ToList(), 0.8f),
        });

        // Names ending in "_bar" are held back from the rows of twelve and shown at half size in a
        // row listed by hand, so a new bar has to be added there to appear. The rest is chunked:
        // 25 names would give rows of 12, 12 and 1, numbered from 1.
        yield return ("ui-kit", (List<SheetRow>)
        [
            .. UiKit.Names.Where(n => !n.EndsWith("_bar", StringComparison.Ordinal)).Chunk(12).Select((chunk, i) => new SheetRow($"UI/… ({i + 1})", chunk.Select(n => new SheetCell($"UI/{n}")).ToList())),
            new("UI/title_bar, bottom_bar, res_bar", new[] { "title_bar", "bottom_bar", "res_bar" }.Select(n => new SheetCell($"UI/{n}")).ToList(), 0.5f),
            new("Title/1..12", Enumerable.Range(1, 12).Select(i => new SheetCell($"Title/{i}")).ToList()),
            new("Effect/hit-red-1_k, hit-blue-2_k, hit-gold-3_k", new[] { "hit-red-1", "hit-blue-2", "hit-gold-3" }.SelectMany(e => Enumerable.Range(0, Effects.Frames).Select(k => new SheetCell($"Effect/{e}_{k}"))).ToList(), 0.4f),
            new("Effect/hit-green-4_k, hit-earth-5_k, hit-outer-1_k", new[] { "hit-green-4", "hit-earth-5", "hit-outer-1" }.SelectMany(e => Enumerable.Range(0, Effects.Frames).Select(k => new SheetCell($"Effect/{e}_{k}"))).ToList(), 0.4f),
            new("Pet/pet_1..6, Magic/artifact_1..5", Enumerable.Range(1, 6).Select(i => new SheetCell($"Pet/pet_{i}")).Concat(Enumerable.Range(1, 5).Select(i => new SheetCell($"Magic/artifact_{i}"))).ToList(), 0.5f),
        ]);

        // SelectMany keeps the variants of one prefix together: fight_bg1 to 3, then
        // fight_partnerBg1 to 3, then partnerBg1 to 3. Of the eight buff names, four contain a
        // curse word from Emblems and four do not, so both colourings are on show.
        yield return ("hero-ui", new List<SheetRow>
        {
            new("fight_bg / fight_partnerBg / partnerBg 1..3", new[] { "fight_bg", "fight_partnerBg", "partnerBg" }.SelectMany(p => Enumerable.Range(1, 3).Select(f => new SheetCell($"Textures/PartnerUI/{p}{f}"))).ToList(), 0.6f),
            new("colorName 1..3, StoneUI/partnerBg 1..3", Enumerable.Range(1, 3).Select(f => new SheetCell($"Textures/PartnerUI/colorName{f}")).Concat(Enumerable.Range(1, 3).Select(f => new SheetCell($"Textures/StoneUI/partnerBg{f}"))).ToList()),
            new("partnerType 1..5 (elements), fetterIcon 1..5 (schools)", Enumerable.Range(1, 5).Select(e => new SheetCell($"Textures/PartnerUI/partnerType{e}")).Concat(Enumerable.Range(1, 5).Select(s => new SheetCell($"Textures/PartnerUI/fetterIcon{s}"))).ToList()),
            new("tjBg 0..9", Enumerable.Range(0, 10).Select(c => new SheetCell($"Textures/PartnerUI/tjBg{c}")).ToList()),
            new("parctice 1..10", Enumerable.Range(1, 10).Select(i => new SheetCell($"Textures/parctice{i}")).ToList()),
            new("BuffIcon/…", new[] { "buff_attack_up", "buff_attack_down", "buff_shield", "buff_stun", "buff_freeze", "buff_renew", "buff_crit_up", "buff_fragile" }.Select(b => new SheetCell($"BuffIcon/{b}")).ToList()),
        });
    }

    /// <summary>
    /// ContactSheets pads these numbers to three digits, so 1 becomes "Model/001/act_SkeletonData".
    /// Each number adds a row with five clips.
    /// </summary>
    public static IReadOnlyList<int> FigureModels() => [1, 2, 3, 4, 5, 14, 201, 202, 203, 204, 205, 206];
}
