/*
 * Lists all pets or all artifacts in a grid and runs the collection book below it, whose steps pay
 * awards as its score grows. Open shows the view and SetData picks the kind; UpdateData then
 * collects the ids, lets Fill draw each PetCarItem and redraws the book. The chosen kind is held
 * statically, outside the view, and most methods branch on it to pick the pet or artifact tables
 * and roster fields. The red-point checks are static too and work without an open view, and the
 * claim button shares their CanClaim test.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>
/// The pet or artifact collection: every one of the table, owned or not, and the collection book
/// whose score grows with each level gained and whose steps pay rewards.
/// </summary>
public sealed class PetCarView : BaseView
{
    public const string ViewName = "PetCarView";
    public const int Columns = 4;
    public const int PetType = 1;
    public const int CarType = 2;

    /// <summary>
    /// Shared by all instances of the view and starting at PetType, so a refresh that runs before
    /// SetData still has a valid kind to draw.
    /// </summary>
    private static readonly RunState<LastType> Last = new(() => new());

    /// <summary>
    /// The ids in grid order. Fill looks them up by index, so this list and the count given to the
    /// grid must change together.
    /// </summary>
    public readonly List<long> goodsIds = new();

    /// <summary>The kind last shown: 1 pets, 2 artifacts.</summary>
    public static int type
    {
        get => Last.Value.Type;
        set => Last.Value.Type = value;
    }

    public required Text titleTxt { get; init; }

    public required ScrollListAdapter list { get; init; }

    public required BookPanel book { get; init; }

    public Text levTxt => book.levTxt;

    public Text bonusTxt => book.bonusTxt;

    public Image bar => book.bar;

    public Text barTxt => book.barTxt;

    public GoodsItem awardItem => book.awardItem;

    public Button upBtn => book.upBtn;

    public required Button closeBtn { get; init; }

    public required Image bg { get; init; }

    /// <summary>An owned pet or artifact can rise a level with the copies in the bag.</summary>
    public static bool CanLevelUp(long slot, long id, long level)
    {
        if (slot == PartnerEquip.PetSlot)
        {
            var need = data_partnerPet.Instance.GetUpNumber(id, level);
            // All three must hold: a price above 0, a row for the next level, and enough copies.
            // With a price of 5, holding 5 is enough and 4 is not.
            return need > 0 && data_partnerPet.Instance.GetCfg(id, level + 1) != null && GameModel.Instance.GetGoodsNumber(id) >= need;
        }

        var cars = data_partnerCar.Instance;
        var needCar = cars.GetUpNumber(id, level);
        return needCar > 0 && !cars.IsFull(id, level) && GameModel.Instance.GetGoodsNumber(id) >= needCar;
    }

    [RedPoint("PetCarView.pet")]
    public static bool GetPetRedPoint() => GetRedPoint(PetType);

    [RedPoint("PetCarView.car")]
    public static bool GetCarRedPoint() => GetRedPoint(CarType);

    private static bool GetRedPoint(int kind)
    {
        // The book is tested first because it needs one comparison, while the items need a walk
        // through the table.
        if (CanClaim(kind))
        {
            return true;
        }

        var roster = PartnerModel.Instance;
        foreach (var id in TableIds(kind))
        {
            var level = kind == PetType ? roster.GetPetLev(id) : roster.GetCarLev(id);
            var slot = kind == PetType ? PartnerEquip.PetSlot : PartnerEquip.CarSlot;
            // Level 0 means not owned, where a single copy in the bag is enough to light the dot;
            // owned items need the full price. This matches the dot on each PetCarItem, so the two
            // rules should change together.
            if (level > 0 ? CanLevelUp(slot, id, level) : GameModel.Instance.GetGoodsNumber(id) > 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The book of a kind can pay its next step: a next row exists and the score reaches it.</summary>
    public static bool CanClaim(int kind)
    {
        var (score, level, rows) = Book(kind);
        // The book level doubles as the index of the next step. At level 2 the next step is
        // rows[2], and when the level equals the row count nothing is left; testing the count
        // first keeps the index in range.
        return level < rows.Count && score >= rows[level].score;
    }

    private static (long Score, int Level, IReadOnlyList<PetCarBookCfg> Rows) Book(int kind)
    {
        var roster = PartnerModel.Instance;
        return kind == PetType
            ? (roster.petBookScore, roster.petBookLev, data_partnerPetBook.Instance.list)
            : (roster.carBookScore, roster.carBookLev, data_partnerCarBook.Instance.list);
    }

    /// <summary>
    /// Ids come in table order and can repeat, which is why UpdateData removes duplicates before
    /// filling the grid.
    /// </summary>
    private static IEnumerable<long> TableIds(int kind) =>
        kind == PetType ? data_partnerPet.Instance.list.Select(r => r.goodId) : data_partnerCar.Instance.list.Select(r => r.goodId);

    public static PetCarView? Open(int kind)
    {
        // OpenView can return null, in which case no kind is set and the caller gets null.
        var view = GUIManager.Instance.OpenView<PetCarView>(ViewName);
        view?.SetData(kind);
        return view;
    }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(720f, 1160f));
        var title = ViewKit.Title(bg, string.Empty);
        var close = ViewKit.CloseButton(bg);
        var frame = bg.AddChild(new Image("listBg") { Color = ViewKit.Ink.WithAlpha(0.55f), RaycastTarget = false });
        frame.Stretch(24f, 330f, 24f, 70f);
        var rows = ScrollListAdapter.Build(frame, "list", PetCarItem.TemplateName, PetCarItem.Size, Columns, new Vector2(14f, 14f), new Vector4(8f, 8f, 8f, 8f));

        var book = BookPanel.Build(bg, 100f);

        root.AddBehaviour(new PetCarView
        {
            bg = bg,
            titleTxt = title,
            list = rows,
            book = book,
            closeBtn = close,
        });
        return root;
    }

    protected override void Awake()
    {
        closeBtn.OnClick.AddListener(CloseHandler);
        upBtn.OnClick.AddListener(upBtnHandler);
    }

    public override void ShowSelf() => ViewKit.PopIn(bg);

    public void SetData(int kind)
    {
        // The kind must be stored before Refresh, since UpdateData, Fill and ShowBook read it from
        // there and take no argument.
        type = kind;
        titleTxt.Content = kind == PetType ? "宠物列表" : "法宝列表";
        Refresh();
    }

    public override void UpdateData()
    {
        goodsIds.Clear();
        // The ids are in place before the grid is told their count, because Fill reads goodsIds by
        // index.
        goodsIds.AddRange(TableIds(type).Distinct());
        list.SetData(Fill, goodsIds.Count);
        ShowBook();
    }

    private void Fill(Node element, int index)
    {
        element.Name = "item" + index;
        var id = goodsIds[index];
        var roster = PartnerModel.Instance;
        // Level 0 is passed on for an item not owned, and the card greys itself from that.
        element.GetBehaviour<PetCarItem>()!.SetData(id, type == PetType ? roster.GetPetLev(id) : roster.GetCarLev(id));
    }

    private void ShowBook()
    {
        var (score, level, rows) = Book(type);
        book.Show(rows, level, score, "全局加成：" + SummedBonus(type), r => r.score, r => r.award);
    }

    /// <summary>What the owned ones of a kind add to every hero, summed per attribute.</summary>
    public static string SummedBonus(int kind)
    {
        var roster = PartnerModel.Instance;
        // Sorted by attribute id, so the bonus text keeps the same order however the roster is
        // ordered.
        var sums = new SortedDictionary<long, long>();
        var owned = kind == PetType ? roster.petList : roster.carList;
        foreach (var (id, level) in owned)
        {
            // An item whose level has no row adds nothing and doesn't stop the sum.
            var rows = kind == PetType ? data_partnerPet.Instance.GetCfg(id, level)?.atts : data_partnerCar.Instance.GetCfg(id, level)?.atts;
            foreach (var row in rows ?? [])
            {
                if (row.Count >= 2)
                {
                    // Each row is an attribute id and an amount, and equal ids are added up: [1,
                    // 100] from one pet and [1, 50] from another give 150 for attribute 1. Shorter
                    // rows are skipped.
                    sums[row[0]] = sums.GetValueOrDefault(row[0]) + row[1];
                }
            }
        }

        return sums.Count == 0 ? "无" : UITool.ShowAttsList(sums.Select(p => new List<long> { p.Key, p.Value }).ToList(), "  ");
    }

    /// <summary>
    /// Claims the book's next step. The score is checked again at the press, so a second press on
    /// the same screen, or one on a screen whose step was already claimed, pays nothing.
    /// </summary>
    public void upBtnHandler()
    {
        var kind = type;
        if (!CanClaim(kind))
        {
            return;
        }

        // The award is read before the book level is raised. Read afterwards, the same index would
        // point at the following step.
        var (_, level, rows) = Book(kind);
        var award = rows[level].award;
        if (kind == PetType)
        {
            PartnerModel.Instance.AddPetBookLev();
        }
        else
        {
            PartnerModel.Instance.AddCarBookLev();
        }

        AwardView.Show(award.Select(p => (IReadOnlyList<long>)p).ToList(), AwardView.DefaultTitle);
        // The view may be gone once the award has been shown, and a destroyed view must not be
        // refreshed.
        if (!Node.IsDestroyed)
        {
            Refresh();
        }
    }

    private sealed class LastType
    {
        public int Type { get; set; } = PetType;
    }
}
