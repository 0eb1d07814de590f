/*
 * Builds the tower's node tree, wires its taps and redraws it from the placed heroes. The static
 * Build creates the nodes and hands them to the behaviour, Awake attaches the listeners, and
 * UpdateData copies the tower level and the list of placed heroes into the places. Tapping a place
 * goes through Select, which stores the hero's id in the static ClanTowerSelectView.replaceId; the
 * two side buttons read that id when they are clicked, so Select has to run before them. The panel
 * changes no placement itself: adding and changing are passed on to ClanTowerSelectView.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// The tower tab: five places, the tower level they set, the add button, and for a tapped hero a
/// frame and a small panel to level it up or change it.
/// </summary>
public sealed class ClanTowerPanel : BaseItem
{
    public required Text levTxt { get; init; }

    public required Text helpTxt { get; init; }

    public required IReadOnlyList<ClanPartnerItem> places { get; init; }

    public required Button addBtn { get; init; }

    public required Image selectFrame { get; init; }

    public required Node sidePanel { get; init; }

    public required Button sideMask { get; init; }

    public required Button upBtn { get; init; }

    public required Button changeBtn { get; init; }

    public static ClanTowerPanel Build(Node body)
    {
        var root = SectScreen.Panel(body, "towerPanel");
        var lev = SectScreen.TopLabel(root, "levTxt", 30f, new Vector2(660f, 56f), 36f, color: ViewKit.Gold);
        var help = SectScreen.TopLabel(root, "helpTxt", 92f, new Vector2(600f, 80f), ViewKit.SmallSize, color: ViewKit.Mist);
        help.Content = "放满五位英雄后，塔中最低等级即为修炼塔等级，全体英雄至少享有此等级。";

        var grid = root.AddChild(new Node("places"));
        grid.Place(new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(560f, 420f));
        grid.Pivot = new Vector2(0.5f, 1f);
        grid.ChildLayout = new GridLayout { Columns = 3, CellSize = ClanPartnerItem.Size, Spacing = new Vector2(40f, 24f), Alignment = TextAnchor.UpperCenter };
        var items = new List<ClanPartnerItem>();
        for (var i = 0; i < ClanModel.TowerPartnerMax; i++)
        {
            var node = Templates.Create(ClanPartnerItem.TemplateName)!;
            node.Name = "place" + i;
            node.SetParent(grid);
            items.Add(node.GetBehaviour<ClanPartnerItem>()!);
        }

        // Starts under the root but moves into whichever place is tapped. It ignores layout so a
        // parent's arrangement cannot shift it, and takes no raycasts so the place beneath it
        // still receives taps.
        var frame = root.AddChild(new Image("selectFrame") { SpriteName = ViewKit.TabOnSprite, Type = ImageType.Sliced, Color = ViewKit.Gold.WithAlpha(0.5f), RaycastTarget = false, IgnoreLayout = true });
        frame.SetActive(false);

        var add = ViewKit.JadeButton(root, "addBtn", "放置英雄", Vector2.Zero, new Vector2(260f, 84f));
        add.Place(new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(260f, 84f));
        add.Pivot = new Vector2(0.5f, 0f);

        // Invisible, but it covers the whole panel and catches taps that miss the side panel. It
        // is added before the side panel, so that its buttons lie above it.
        var mask = root.AddChild(new Button("sideMask") { Color = Color.Clear, PressedTint = Color.White });
        mask.Stretch();
        mask.SetActive(false);
        var side = root.AddChild(new Image("sidePanel") { SpriteName = ViewKit.PanelSprite, Type = ImageType.Sliced });
        // With the pivot at the bottom edge, the panel starts at 170, clear of the add button,
        // which spans 60 to 144. Its buttons need 210 + 24 + 210 = 444 of the 520 width.
        side.Place(new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(520f, 130f));
        side.Pivot = new Vector2(0.5f, 0f);
        side.ChildLayout = new HorizontalLayout { Spacing = 24f, Alignment = TextAnchor.MiddleCenter };
        var up = ViewKit.JadeButton(side, "upBtn", "提升等级", Vector2.Zero, new Vector2(210f, 84f));
        var change = ViewKit.LacquerButton(side, "changeBtn", "更换英雄", Vector2.Zero, new Vector2(210f, 84f));
        side.SetActive(false);

        return root.AddBehaviour(new ClanTowerPanel
        {
            levTxt = lev,
            helpTxt = help,
            places = items,
            addBtn = add,
            selectFrame = frame,
            sidePanel = side,
            sideMask = mask,
            upBtn = up,
            changeBtn = change,
        });
    }

    protected override void Awake()
    {
        foreach (var place in places)
        {
            place.clickCallback = Select;
        }

        addBtn.OnClick.AddListener(() =>
        {
            // Adding concerns no placed hero, so the frame goes too, and 0 is passed where the
            // change button passes a hero's id.
            HideSelect();
            ClanTowerSelectView.Open(0);
        });
        sideMask.OnClick.AddListener(HideSelect);
        upBtn.OnClick.AddListener(() =>
        {
            // Closes the side panel and mask but leaves the frame and replaceId, which the next
            // line still needs.
            HideSide();
            PartnerView.Open(PartnerVo.GetVo(ClanTowerSelectView.replaceId));
        });
        changeBtn.OnClick.AddListener(() =>
        {
            HideSide();
            ClanTowerSelectView.Open(ClanTowerSelectView.replaceId);
        });
    }

    public override void UpdateData()
    {
        var clan = ClanModel.Instance;
        levTxt.Content = "修炼塔等级：" + data_clanTower.Instance.GetLevName(clan.Get_towerLev());
        var placed = clan.towerPartnerList;
        // Place i shows entry i of the list. ClanTower.Replace appends the new hero, so replacing
        // A by D in A, B, C gives B, C, D, and the later heroes each move up one place.
        for (var i = 0; i < places.Count; i++)
        {
            if (i < placed.Count)
            {
                places[i].SetIsPop(true);
                places[i].SetData(placed[i], ClanType.Stone);
                places[i].valueTxt.FontSize = 20f;
                // Written after SetData so that the hero's own raw level, named as a tower level,
                // is the text that stays.
                places[i].valueTxt.Content = data_clanTower.Instance.GetLevName(PartnerVo.GetVo(placed[i]).lev);
            }
            else
            {
                places[i].SetIsPop(false);
            }
        }

        // Uses the same limit as ClanTower.Add, which refuses a hero once the tower is full.
        addBtn.SetActive(placed.Count < ClanModel.TowerPartnerMax);
    }

    public void HideSelect()
    {
        selectFrame.SetActive(false);
        HideSide();
    }

    private void HideSide()
    {
        sidePanel.SetActive(false);
        sideMask.SetActive(false);
    }

    private void Select(ClanPartnerItem item)
    {
        ClanTowerSelectView.replaceId = item.partnerId;
        selectFrame.SetParent(item.Node);
        // Negative insets let the frame reach 6 units beyond the place on each side.
        selectFrame.Stretch(-6f, -6f, -6f, -6f);
        selectFrame.SetActive(true);
        sideMask.SetActive(true);
        sidePanel.SetActive(true);
        // Keeps the panel above the mask, which would otherwise take the taps meant for its
        // buttons.
        sidePanel.SetAsLastSibling();
    }
}
