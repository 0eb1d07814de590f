using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>
/// The trading house: five business slots, each offering a deal until a hero is sent on it, the
/// advert that draws every idle slot's offer anew (five times between two collected deals), and
/// one button that collects every finished deal at once.
/// </summary>
public sealed class BusinessView : BaseView
{
    public const string ViewName = "BusinessView";
    public const string RefreshKey = "business_refreshId";

    private readonly HashSet<long> busy = new();
    private readonly List<BusinessItem> items = new();
    private readonly string[] redrawCaptions = Enumerable.Range(0, BusinessDeals.MaxAdsRedraws + 1)
        .Select(left => string.Format(CultureInfo.InvariantCulture, "看广告刷新（{0}）", left)).ToArray();

    public required Image bg { get; init; }

    public required Node rows { get; init; }

    public required Button adsBtn { get; init; }

    public required Text adsTxt { get; init; }

    public required Button collectAllBtn { get; init; }

    public required Button closeBtn { get; init; }

    public static BusinessView? instance => GUIManager.Instance.GetView(ViewName) as BusinessView;

    /// <summary>The rows made so far, slot 1 first.</summary>
    public IReadOnlyList<BusinessItem> Items => items;

    /// <summary>The deal slot <paramref name="sit"/> offers next: drawn once, kept until collected or re-drawn.</summary>
    public static long GetRefreshId(long sit)
    {
        var key = Key(sit);
        var id = GamePrefs.GetLong(key, 0);
        if (id != 0 && data_business.Instance.cfgs.ContainsKey(id))
        {
            return id;
        }

        // Not drawn yet, or a deal that has since left the tables: draw now.
        id = data_businessRefresh.Instance.GetRefreshId(sit);
        GamePrefs.SetLong(key, id);
        return id;
    }

    public static void ClearRefreshId(long sit) => GamePrefs.SetLong(Key(sit), 0);

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(710f, 1230f));
        ViewKit.Title(bg, "商会");
        var close = ViewKit.CloseButton(bg);

        var rows = bg.AddChild(new Node("rows"));
        rows.Stretch(25f, 130f, 25f, 80f);
        rows.ChildLayout = new VerticalLayout { Spacing = 12f, Alignment = TextAnchor.UpperCenter };

        var buttons = bg.AddChild(new Node("buttons"));
        buttons.Place(new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(660f, 84f));
        buttons.ChildLayout = new HorizontalLayout { Spacing = 40f, Alignment = TextAnchor.MiddleCenter };
        var ads = ViewKit.LacquerButton(buttons, "adsBtn", "看广告刷新", Vector2.Zero, new Vector2(280f, 84f));
        var adsTxt = ViewKit.Caption(ads);
        adsTxt.MinFontSize = 18f;
        var all = ViewKit.JadeButton(buttons, "collectAllBtn", "一键收取", Vector2.Zero, new Vector2(240f, 84f));

        root.AddBehaviour(new BusinessView { bg = bg, rows = rows, adsBtn = ads, adsTxt = adsTxt, collectAllBtn = all, closeBtn = close });
        return root;
    }

    protected override void Awake()
    {
        closeBtn.OnClick.AddListener(CloseHandler);
        adsBtn.OnClick.AddListener(() => StartManager.Instance?.PlayAwardAds(() => BusinessDeals.Redraw()));
        collectAllBtn.OnClick.AddListener(() => BusinessDeals.CollectAll());
    }

    public override void ShowSelf() => ViewKit.PopIn(bg);

    public override void UpdateData()
    {
        BusinessDeals.FillBusy(busy);
        var done = 0;
        for (var sit = 1; sit <= BusinessVo.maxNumber; sit++)
        {
            if (items.Count < sit)
            {
                var node = Templates.Create(BusinessItem.TemplateName)!;
                node.Name = "item" + sit.ToString(CultureInfo.InvariantCulture);
                node.SetParent(rows);
                items.Add(node.GetBehaviour<BusinessItem>()!);
            }

            var vo = BusinessVo.GetVo(sit);
            if (vo.partnerId <= 0)
            {
                // An idle slot always shows its pending offer; applied again only when it changed.
                var offer = GetRefreshId(sit);
                if (offer != vo.id || vo.nameId == 0)
                {
                    vo.SetId(offer);
                }
            }

            var item = items[sit - 1];
            item.SetIsPop(vo.cfg != null);
            if (vo.cfg != null)
            {
                item.SetData(vo, busy);
                done += vo.State == BusinessState.Done ? 1 : 0;
            }
        }

        adsBtn.SetActive(BusinessDeals.CanRedraw());
        adsTxt.Content = redrawCaptions[Math.Clamp(BusinessDeals.MaxAdsRedraws - BusinessVo.adsTimes, 0, BusinessDeals.MaxAdsRedraws)];

        // Collecting one by one does for a single deal; the shortcut is for two or more.
        collectAllBtn.SetActive(done >= 2);
    }

    private static readonly string[] Keys = Enumerable.Range(0, BusinessVo.maxNumber + 1)
        .Select(sit => RefreshKey + sit.ToString(CultureInfo.InvariantCulture)).ToArray();

    private static string Key(long sit) => sit >= 0 && sit < Keys.Length ? Keys[sit] : RefreshKey + sit.ToString(CultureInfo.InvariantCulture);
}
