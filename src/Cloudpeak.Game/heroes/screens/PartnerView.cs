/*
 * Drives the hero screen: it shows the hero in the static vo and runs the actions on it. Open
 * stores hero and tab, then opens the view; ShowSelf selects the tab, whose callback SetPanel
 * switches panels and calls Refresh, and UpdateData redraws from the hero's present state. Swipe
 * changes vo and takes the same redraw path. Levelling happens here in upHandler, while stars,
 * rates, entries and affection open views of their own. The figure and the speech bubble keep
 * state between redraws, so a refresh for the same hero leaves them alone.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Figures;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Engine.Tweens;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>
/// The hero screen: who the hero is (name, level, stars, power, element and school, entries), the
/// figure that speaks when tapped and swipes to the neighbouring hero, and three tabs: levelling
/// and the other hero actions, the six slots, and the two skills.
/// </summary>
public sealed partial class PartnerView : BaseView
{
    public const string ViewName = "PartnerView";
    /// <summary>
    /// Number of frames Build creates, and so the number of entries that can be seen: a hero with
    /// six shows the first four.
    /// </summary>
    public const int MaxEntries = 4;
    public const float TalkSeconds = 6f;
    public const string TowerAsk = "该英雄等级无法提升，请提升已放置在修练塔的英雄等级。是否前往提升？";
    public const string ResetAsk = "重置将重置等级和装备强化等级，返回材料，是否确定重置？";
    public const string TowerViewName = "ClanTowerView";

    /// <summary>
    /// Backs the static vo and defaultIndex, which therefore do not belong to one view instance. A
    /// new Shown has no hero and tab 0.
    /// </summary>
    private static readonly RunState<Shown> State = new(() => new());

    private FigureNode? figure;
    /// <summary>
    /// Id of the hero that figure was built for; -1 before the first one. ShowFigure compares it to
    /// decide on a rebuild, so it must change together with figure.
    /// </summary>
    private long figureHero = -1;

    /// <summary>Seconds the speech bubble stays up; 0 when hidden.</summary>
    public float talkTimer;

    /// <summary>The hero shown; it stays across openings, and the tips on this screen act on it.</summary>
    public static PartnerVo? vo
    {
        get => State.Value.Vo;
        set => State.Value.Vo = value;
    }

    /// <summary>The tab the screen opens on: 0 information, 1 equipment, 2 skills.</summary>
    public static int defaultIndex
    {
        get => State.Value.DefaultIndex;
        set => State.Value.DefaultIndex = value;
    }

    public required Image nameBg { get; init; }

    public required Text nameTxt { get; init; }

    public required Text levTxt { get; init; }

    public required StarList starList { get; init; }

    public required Text fightTxt { get; init; }

    public required Image typeIcon { get; init; }

    public required Image fetterIcon { get; init; }

    public required Button closeBtn { get; init; }

    public required PartnerViewDrag drag { get; init; }

    public required Node figureFrame { get; init; }

    public required Image tapEffect { get; init; }

    public required Image talkBg { get; init; }

    public required Text talkTxt { get; init; }

    public required IReadOnlyList<(Image Frame, Text Name)> entryFrames { get; init; }

    public required CustomTab2 tab { get; init; }

    public required Node infoPanel { get; init; }

    public required Text costTxt { get; init; }

    public required Button upBtn { get; init; }

    public required Button starBtn { get; init; }

    public required Image starRedPoint { get; init; }

    public required Button proBtn { get; init; }

    public required Button entryBtn { get; init; }

    public required Button resetBtn { get; init; }

    public required Button likeBtn { get; init; }

    public required Image likeRedPoint { get; init; }

    public required Node equipPanel { get; init; }

    public required PartnerViewEquipItem item1 { get; init; }

    public required PartnerViewEquipItem item2 { get; init; }

    /// <summary>
    /// The cards after item1 and item2: itemList[0] belongs to sitList[2], hence the offset of 2 in
    /// UpdateData.
    /// </summary>
    public required IReadOnlyList<PartnerViewEquipItem> itemList { get; init; }

    public required Node skillPanel { get; init; }

    public required IReadOnlyList<Text> skillNames { get; init; }

    public required IReadOnlyList<Text> skillDescs { get; init; }

    /// <summary>Opens the hero screen for <paramref name="hero"/> on tab <paramref name="index"/>.</summary>
    public static PartnerView? Open(PartnerVo hero, int index = 0)
    {
        // Both values are stored before the view opens, because ShowSelf takes no arguments and
        // reads the tab and the hero from here.
        vo = hero;
        defaultIndex = index;
        return GUIManager.Instance.OpenView<PartnerView>(ViewName);
    }

    protected override void Awake()
    {
        closeBtn.OnClick.AddListener(CloseHandler);
        upBtn.OnClick.AddListener(upHandler);
        starBtn.OnClick.AddListener(starHandler);
        proBtn.OnClick.AddListener(proHandler);
        entryBtn.OnClick.AddListener(entryHandler);
        resetBtn.OnClick.AddListener(resetLevHandler);
        likeBtn.OnClick.AddListener(likeHandler);
        drag.OnClick.AddListener(TapFigure);
        drag.onSwipe = Swipe;
        // ShowSelf relies on this callback: it selects a tab and does not switch panels or refresh
        // by itself.
        tab.callback = SetPanel;
    }

    public override void ShowSelf()
    {
        // Out-of-range tabs are pulled in, so 7 opens the skills and -1 the information tab.
        tab.SetIndex(Math.Clamp(defaultIndex, 0, 2));
        // Follows the tab selection because drawing a different hero's figure hides the bubble; a
        // line set earlier would be lost.
        SetTalk();
    }

    public override void HideSelf()
    {
        talkTimer = 0f;

        // Back on the tower, the hero just raised is no longer marked.
        ClanTowerView.instance?.HideSelect();
    }

    /// <summary>Shows one of the three tab panels.</summary>
    public void SetPanel(int index)
    {
        // Remembers the player's choice for a later ShowSelf; Open overwrites it with its own
        // index.
        defaultIndex = index;
        infoPanel.SetActive(index == 0);
        equipPanel.SetActive(index == 1);
        skillPanel.SetActive(index == 2);
        // Has to follow the SetActive calls, because UpdateData fills the equipment and skill
        // panels only while they are active.
        Refresh();
    }

    public override void UpdateData()
    {
        var hero = vo;
        if (hero == null)
        {
            return;
        }

        var color = hero.starCfg?.color ?? 0;
        nameTxt.Content = hero.cfg?.name ?? string.Empty;
        nameBg.SpriteName = "Textures/PartnerUI/colorName" + UITool.GetPartnerBg(color);
        levTxt.Content = data_clanTower.Instance.GetLevName(hero.GetLev());
        starList.SetStar(hero.star);
        // Asked for before the hero's own attributes although the result is not used here;
        // PartnerProTips keeps the same order for its rows.
        FightModel.Instance.GetRoleAttsVo();
        fightTxt.Content = "战力 " + UITool.ShowValue(FightModel.GetProFight(FightModel.Instance.GetPartnerAttsVo(hero)), false);
        typeIcon.SpriteName = "Textures/PartnerUI/partnerType" + (hero.cfg?.fetterId ?? 1);
        fetterIcon.SpriteName = "Textures/PartnerUI/fetterIcon" + (hero.cfg?.type ?? 1);
        ShowFigure(hero);
        starRedPoint.SetActive(hero.GetRedPoint_Star());
        likeBtn.SetActive(LikeView.HasLike(hero));
        likeRedPoint.SetActive(LikeView.GetRedPoint(hero));
        ShowEntries(hero);

        // Goes by hero.lev, the stored level that upHandler raises, while the header shows
        // GetLev(). At lev 9 the price is that of row 10; no such row means the top level, which
        // hides the button. The text reads owned stones, then needed stones.
        var next = data_clanTower.Instance.GetCfg(hero.lev + 1);
        costTxt.Content = next == null
            ? "已满级"
            : "灵石 " + UITool.ShowValue(GameModel.Instance.stone, false) + "/" + UITool.ShowValue(next.stone, false);
        upBtn.SetActive(next != null);

        // Hidden panels are skipped; SetPanel refreshes when one of them is shown.
        if (equipPanel.ActiveSelf)
        {
            item1.SetData(hero, PartnerEquip.PetSlot, hero.sitGood.GetValueOrDefault(PartnerEquip.PetSlot));
            item2.SetData(hero, PartnerEquip.CarSlot, hero.sitGood.GetValueOrDefault(PartnerEquip.CarSlot));
            for (var i = 0; i < itemList.Count; i++)
            {
                var slot = PartnerVo.sitList[i + 2];
                itemList[i].SetData(hero, slot, hero.sitGood.GetValueOrDefault(slot));
            }
        }

        if (skillPanel.ActiveSelf)
        {
            ShowSkill(0, hero.starCfg?.skill1 ?? 0);
            ShowSkill(1, hero.starCfg?.skill2 ?? 0);
        }
    }

    private void ShowEntries(PartnerVo hero)
    {
        var entries = data_partnerEntry.Instance.cfgs;
        // Runs over the frames and not over the hero's entries, so frames left over from a hero
        // with more entries are switched off. A frame is hidden past the end of the list and also
        // when an id has no row: two valid entries light frames 0 and 1 and hide 2 and 3.
        for (var i = 0; i < entryFrames.Count; i++)
        {
            var cfg = i < hero.entryList.Count ? entries.GetValueOrDefault(hero.entryList[i]) : null;
            entryFrames[i].Frame.SetActive(cfg != null);
            if (cfg != null)
            {
                entryFrames[i].Frame.SpriteName = "Textures/PartnerUI/tjBg" + cfg.color;
                entryFrames[i].Name.Content = cfg.name;
            }
        }
    }

    private void ShowSkill(int index, long skillId)
    {
        // An id without a row empties both texts, so the previous hero's skill does not stay on
        // screen. Attributes the skill gives its user are listed above the description when there
        // are some.
        var skill = data_skill.Instance.cfgs.GetValueOrDefault(skillId);
        skillNames[index].Content = skill?.name ?? string.Empty;
        skillDescs[index].Content = skill == null ? string.Empty
            : skill.atts_self.Count > 0 ? string.Format(CultureInfo.InvariantCulture, "释放增加自身属性：\n{0}\n{1}", UITool.ShowAttsList(skill.atts_self, "\n"), skill.desc)
            : skill.desc;
    }

    // A new figure only when the hero changes; a refresh keeps the one playing.
    private void ShowFigure(PartnerVo hero)
    {
        if (figureHero == hero.id && figure != null)
        {
            return;
        }

        // The old figure goes first, since figureFrame holds one at a time.
        figure?.Destroy();
        // Only the last three digits of the model number select the art: 10012 gives 12, padded to
        // "Model/012/act_SkeletonData". The scale below is looked up by the same reduced number.
        var number = (hero.cfg?.model ?? 1) % 1000;
        figure = figureFrame.AddChild(new FigureNode(string.Format(CultureInfo.InvariantCulture, "Model/{0:D3}/act_SkeletonData", number), "model"));
        var scale = data_modelScale.Instance.GetScale(number);
        figure.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(380f, 420f));
        figure.Scale = new Vector2(scale, scale);
        figure.PlayClip("idle");
        figureHero = hero.id;
        // The line on show was the previous hero's, so the bubble goes with the old figure.
        // Callers that want the new hero to speak call SetTalk after the refresh.
        talkBg.SetActive(false);
        talkTimer = 0f;
    }

    /// <summary>A line of the hero's, at most one every 10 seconds, in the bubble for 6 seconds.</summary>
    public void SetTalk()
    {
        var hero = vo;
        if (hero?.cfg == null)
        {
            return;
        }

        // No interval is kept in this method: a null from GetRandomTalk means no line this time,
        // and a bubble already up keeps its text and remaining time.
        var line = data_partnerTalk.Instance.GetRandomTalk(hero.id, hero.cfg.talk);
        if (line == null)
        {
            return;
        }

        talkTxt.Content = line;
        talkBg.SetActive(true);
        talkTimer = TalkSeconds;
    }

    protected override void OnUpdate(float deltaTime)
    {
        // Idle while no line is showing. The bubble is hidden once, in the frame that takes the
        // timer to zero or below: with 0.01 s left and a frame of 0.03 s it reaches -0.02, and
        // later frames return here.
        if (talkTimer <= 0f)
        {
            return;
        }

        talkTimer -= deltaTime;
        if (talkTimer <= 0f)
        {
            talkBg.SetActive(false);
        }
    }

    private void TapFigure()
    {
        var point = Scene.Current?.Input.LastPosition ?? Vector2.Zero;
        tapEffect.SetActive(true);
        // Turns the tap into an offset from the stage's lower left corner, where the effect is
        // anchored.
        tapEffect.AnchoredPosition = point - drag.LocalToWorldPoint(drag.Rect.Min);
        // Stops the tweens of an earlier tap before the start values are set; otherwise they would
        // go on changing scale and alpha under the new ones.
        tapEffect.DoKill();
        tapEffect.Scale = new Vector2(0.4f, 0.4f);
        tapEffect.Alpha = 1f;
        tapEffect.DoScale(1.4f, 0.35f).SetEase(Ease.OutQuad);
        tapEffect.DoFade(0f, 0.35f);
        SetTalk();
    }

    /// <summary>Walks the hero panel's list: -1 the previous hero (none before the first), +1 the next (the last wraps to the first).</summary>
    public void Swipe(int direction)
    {
        var list = MainUIPartnerPanel.voList;
        if (vo == null || list.Count == 0)
        {
            return;
        }

        // With three heroes, +1 from index 2 wraps to 0, while -1 from index 0 gives -1 and stops
        // below. A hero missing from the list has index -1, so next leads to the first hero and
        // previous does nothing. In a list of one, next lands on the same index and stops as well.
        var index = list.IndexOf(vo.id);
        var target = direction < 0 ? index - 1 : index + 1 >= list.Count ? 0 : index + 1;
        if (target < 0 || target == index)
        {
            return;
        }

        vo = PartnerVo.GetVo(list[target]);
        // Only the hero changes; defaultIndex and the open tab stay.
        Refresh();
        SetTalk();
    }

    /// <summary>
    /// Raises the hero one level. Every condition is read again at the press: the tower's five
    /// heroes set the level of all others, the sect level gates each row, and a row with items is a
    /// breakthrough with its own view.
    /// </summary>
    public void upHandler()
    {
        var hero = vo;
        if (hero == null)
        {
            return;
        }

        var tower = ClanModel.Instance.towerPartnerList;
        // Applies once the tower is full: a hero outside it cannot be raised here, and confirming
        // the question leads to the tower. While a place is free, any hero passes.
        if (tower.Count >= ClanModel.TowerPartnerMax && !tower.Contains(hero.id))
        {
            AlertView.Show(TowerAsk, OpenTower);
            return;
        }

        var row = data_clanTower.Instance.GetCfg(hero.lev + 1);
        if (row == null)
        {
            return;
        }

        if (GameModel.Instance.clanLev < row.need_lev)
        {
            // Names the required sect level, or gives its number when that level has no row.
            var name = data_clanLev.Instance.GetCfg(row.need_lev)?.name ?? row.need_lev.ToString(CultureInfo.InvariantCulture);
            AlertTips.Show(string.Format(CultureInfo.InvariantCulture, "宗门达到<color=#00FF00>{0}</color>可升级", name));
            return;
        }

        // Reached only after the sect level has passed. This branch raises nothing and takes no
        // stones; the view it opens is given no hero as an argument.
        if (row.item.Count > 0)
        {
            GUIManager.Instance.OpenView(DanGoodsView2.ViewName);
            return;
        }

        if (GameModel.Instance.stone < row.stone)
        {
            AlertView.Show("灵石不足");
            return;
        }

        // The row was read for lev + 1 before anything changed, so the stones taken match the
        // level set next. Having exactly the price is enough.
        GameModel.Instance.Add_stone(-row.stone);
        hero.Set_Lev(hero.lev + 1);
        AlertTips.Show("升级成功");
        Refresh();
    }

    // The tower is another part of the sect; until the game has its view, the way there says so.
    private static void OpenTower()
    {
        if (Templates.Has("Panel/" + TowerViewName))
        {
            GUIManager.Instance.OpenView(TowerViewName);
        }
        else
        {
            AlertTips.Show(MainUIView.ComingSoonTip);
        }
    }

    public void resetLevHandler()
    {
        var hero = vo;
        if (hero != null)
        {
            // The callback is bound to the hero shown at the press, so a later change of vo does
            // not alter which hero is reset.
            AlertView.Show(ResetAsk, hero.Reset);
        }
    }

    public void starHandler()
    {
        if (vo != null)
        {
            // Opened first and given the hero afterwards, because PartnerStarView draws from
            // SetData; the rate and entry tips below follow the same order. If no view comes back,
            // nothing more happens.
            GUIManager.Instance.OpenView<PartnerStarView>(PartnerStarView.ViewName)?.SetData(vo);
        }
    }

    /// <summary>The hero's affection screen, for heroes that have affection.</summary>
    public void likeHandler()
    {
        // Repeats the test that UpdateData uses to show the button, so the handler does not depend
        // on the last redraw.
        if (vo != null && LikeView.HasLike(vo))
        {
            LikeView.Open(vo);
        }
    }

    public void proHandler()
    {
        if (vo != null)
        {
            GUIManager.Instance.OpenView<PartnerProTips>(PartnerProTips.ViewName)?.SetData(vo);
        }
    }

    public void entryHandler()
    {
        if (vo != null)
        {
            GUIManager.Instance.OpenView<PartnerEntryTips>(PartnerEntryTips.ViewName)?.SetData(vo);
        }
    }

    private sealed class Shown
    {
        public PartnerVo? Vo { get; set; }

        public int DefaultIndex { get; set; }
    }
}
