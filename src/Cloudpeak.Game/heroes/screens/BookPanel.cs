using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>
/// The collection-book strip under the hero, pet and artifact collections: the book's level, what it
/// adds, the score towards the next step and that step's reward, claimed with one button.
/// </summary>
public sealed class BookPanel
{
    public required Text levTxt { get; init; }

    public required Text bonusTxt { get; init; }

    public required Image bar { get; init; }

    public required Text barTxt { get; init; }

    public required GoodsItem awardItem { get; init; }

    public required Button upBtn { get; init; }

    /// <summary>Builds the strip at the foot of <paramref name="bg"/>; the bonus text is <paramref name="bonusHeight"/> tall.</summary>
    internal static BookPanel Build(Node bg, float bonusHeight)
    {
        var book = bg.AddChild(new Node("book"));
        book.Place(new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(672f, 290f));
        book.AddChild(new Image("bookBg") { SpriteName = ViewKit.InputSprite, Type = ImageType.Sliced, Color = ViewKit.Lacquer, RaycastTarget = false }).Stretch();
        var lev = ViewKit.Label(book, "levTxt", string.Empty, ViewKit.BodySize, Vector2.Zero, new Vector2(300f, 44f), TextAnchor.MiddleLeft, ViewKit.Gold);
        lev.Place(new Vector2(0f, 1f), new Vector2(24f, -16f), new Vector2(300f, 44f));
        var bonus = HeroKit.Block(book, "bonusTxt", new Vector2(0f, 1f), new Vector2(24f, -64f), new Vector2(440f, bonusHeight), 22f);
        var (fill, caption) = HeroKit.Bar(book, "bar", new Vector2(0f, 0f), new Vector2(24f, 30f), new Vector2(440f, 36f));
        var award = HeroKit.Goods(book, "awardItem", new Vector2(1f, 0.5f), new Vector2(-40f, 20f));
        var up = ViewKit.JadeButton(book, "upBtn", "领取", Vector2.Zero);
        up.Place(new Vector2(1f, 0f), new Vector2(-20f, 20f), new Vector2(170f, 76f));
        return new BookPanel { levTxt = lev, bonusTxt = bonus, bar = fill, barTxt = caption, awardItem = award, upBtn = up };
    }

    /// <summary>
    /// Shows a book at <paramref name="level"/> with <paramref name="score"/> among its
    /// <paramref name="rows"/>: the score since the last step out of the next step's span, and either
    /// the claim button (reached) or the step's first reward (not yet).
    /// </summary>
    public void Show<TRow>(IReadOnlyList<TRow> rows, int level, long score, string bonus, Func<TRow, long> scoreOf, Func<TRow, IReadOnlyList<IReadOnlyList<long>>> awardOf)
    {
        levTxt.Content = "Lv." + level;
        bonusTxt.Content = bonus;
        if (level >= rows.Count)
        {
            barTxt.Content = "已满级";
            bar.FillAmount = 1f;
            upBtn.SetActive(false);
            awardItem.SetIsPop(false);
            return;
        }

        var next = scoreOf(rows[level]);
        var floor = level > 0 ? scoreOf(rows[level - 1]) : 0;
        var span = Math.Max(1, next - floor);
        var progress = score - floor;
        bar.FillAmount = Math.Clamp(progress / (float)span, 0f, 1f);
        barTxt.Content = string.Format(CultureInfo.InvariantCulture, "积分 {0}/{1}", progress, span);
        var ready = score >= next;
        var award = awardOf(rows[level]);
        var shown = !ready && award.Count > 0 && award[0].Count >= 2;
        upBtn.SetActive(ready);
        awardItem.SetIsPop(shown);
        if (shown)
        {
            awardItem.SetData(award[0][0], award[0][1], 0);
        }
    }
}
