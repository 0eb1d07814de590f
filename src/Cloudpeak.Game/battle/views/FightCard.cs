using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Figures;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Engine.Tweens;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>
/// One unit on the battle screen: its card with the figure standing on it, the HP bar, the fury
/// segments, the buff icons and the hit effect. It shows what the playback tells it; the battle
/// itself has already been decided.
/// </summary>
public sealed class FightCard : Node
{
    public const string FramePrefix = "Textures/PartnerUI/fight_bg";
    public const int FurySegments = 4;
    public const int BuffSlots = 5;

    /// <summary>Frames of a hit effect ("Effect/name_0" to "_5"), shown over this many seconds.</summary>
    public const int EffectFrames = 6;
    public const float EffectSeconds = 0.36f;
    public const float DieSeconds = 0.5f;

    public static readonly Vector2 CardSize = new(150f, 190f);

    private const float FigureScale = 0.4f;

    private readonly List<long> buffs = new(BuffSlots);
    private readonly string[] effectNames = new string[EffectFrames];
    private float effectTime = -1f;
    private float dieTime = -1f;
    private int effectFrame;
    private FigureNode? figure;

    public FightCard(string name)
        : base(name)
    {
        SizeDelta = CardSize;
        Panel = AddChild(new Node("panel"));
        Panel.Stretch();
        Face = FightFace.Build(Panel, FramePrefix, withPortrait: false);
        FigureParent = Face.frame.AddChild(new Node("figureParent"));
        FigureParent.Place(new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(130f, 140f));

        var barBg = AddChild(new Image("hpBg") { SpriteName = "UI/bar_bg", Type = ImageType.Sliced, RaycastTarget = false });
        barBg.Place(new Vector2(0.5f, 0f), new Vector2(0f, -4f), new Vector2(140f, 16f));
        barBg.Pivot = new Vector2(0.5f, 1f);
        HpBar = barBg.AddChild(new Image("hpbar") { Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 1f, RaycastTarget = false });
        HpBar.Stretch(2f, 2f, 2f, 2f);

        var furyRow = AddChild(new Node("furyList") { ChildLayout = new HorizontalLayout { Spacing = 3f, Alignment = TextAnchor.MiddleCenter } });
        furyRow.Place(new Vector2(0.5f, 0f), new Vector2(0f, -24f), new Vector2(140f, 10f));
        furyRow.Pivot = new Vector2(0.5f, 1f);
        FuryList = new Image[FurySegments];
        for (var i = 0; i < FurySegments; i++)
        {
            FuryList[i] = furyRow.AddChild(new Image("fury" + i) { SpriteName = "UI/bar_fury", Type = ImageType.Sliced, RaycastTarget = false });
            FuryList[i].SizeDelta = new Vector2(32f, 10f);
        }

        BuffPanel = AddChild(new Node("buffPanel") { ChildLayout = new HorizontalLayout { Spacing = 2f, Alignment = TextAnchor.MiddleCenter } });
        BuffPanel.Place(new Vector2(0.5f, 1f), new Vector2(0f, 2f), new Vector2(150f, 28f));
        BuffPanel.Pivot = new Vector2(0.5f, 0f);
        BuffList = new Image[BuffSlots];
        for (var i = 0; i < BuffSlots; i++)
        {
            BuffList[i] = BuffPanel.AddChild(new Image("buff" + i) { RaycastTarget = false });
            BuffList[i].SizeDelta = new Vector2(28f, 28f);
            BuffList[i].SetActive(false);
        }

        Effect = AddChild(new Image("effect") { RaycastTarget = false });
        Effect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(192f, 192f));
        Effect.Pivot = new Vector2(0.5f, 0.5f);
        Effect.SetActive(false);
    }

    /// <summary>The card face, turned and lifted by the attack animations.</summary>
    public Node Panel { get; }

    public FightFace Face { get; }

    public Node FigureParent { get; }

    public Image HpBar { get; }

    public Image[] FuryList { get; }

    public Node BuffPanel { get; }

    public Image[] BuffList { get; }

    public Image Effect { get; }

    /// <summary>The unit shown, none while the card is unused.</summary>
    public FightItem? unit { get; private set; }

    /// <summary>The card's place on the field, taken when the card is first shown.</summary>
    public Vector2 originPos { get; set; }

    public bool isSealed { get; private set; }

    public IReadOnlyList<long> ShownBuffs => buffs;

    public double shownHp { get; private set; }

    public double shownFury { get; private set; }

    /// <summary>Shows a unit at full HP, no fury and no buffs.</summary>
    public void SetUnit(FightItem item)
    {
        unit = item;
        dieTime = -1f;
        Face.Show(item.partnerCfg, item.color);
        HpBar.SpriteName = item.isHero ? "UI/bar_hp" : "UI/bar_hp_enemy";
        ReplaceFigure(item.partnerCfg.model, !item.isHero);
        buffs.Clear();
        RefreshBuffs();
        SetSealed(false);
        ShowHp(item.hp, item.hpMax);
        ShowFury(item.fury);
        Alpha = 1f;
        SetActive(true);
    }

    public void ShowHp(double hp, double hpMax)
    {
        shownHp = hp;
        HpBar.FillAmount = hpMax > 0 ? (float)Math.Clamp(hp / hpMax, 0, 1) : 0f;
    }

    /// <summary>Segment i (from 0) is greyed while fury is below 100 × i / N.</summary>
    public void ShowFury(double fury)
    {
        shownFury = fury;
        for (var i = 0; i < FuryList.Length; i++)
        {
            FuryList[i].Grey = fury < FightItem.const_fullFury * (i + 1) / FuryList.Length;
        }
    }

    public void AddBuff(long id)
    {
        if (!buffs.Contains(id))
        {
            buffs.Add(id);
        }

        RefreshBuffs();
    }

    public void RemoveBuff(long id)
    {
        buffs.Remove(id);
        RefreshBuffs();
    }

    /// <summary>A sealed unit is drawn grey until its seal ends.</summary>
    public void SetSealed(bool sealedNow)
    {
        isSealed = sealedNow;
        foreach (var image in Panel.Descendants<Image>())
        {
            image.Grey = sealedNow;
        }
    }

    public void PlayClip(string clip) => figure?.PlayClip(clip);

    /// <summary>Plays the hit effect "Effect/<paramref name="name"/>" over the card.</summary>
    public void ShowEffect(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return;
        }

        for (var i = 0; i < EffectFrames; i++)
        {
            effectNames[i] = "Effect/" + name + "_" + i;
        }

        effectTime = 0f;
        effectFrame = 0;
        Effect.SpriteName = effectNames[0];
        Effect.SetActive(true);
    }

    /// <summary>The unit has left the battle: it falls and fades, then the card is hidden.</summary>
    public void Die(bool animate)
    {
        Effect.SetActive(false);
        effectTime = -1f;
        if (!animate)
        {
            SetActive(false);
            return;
        }

        PlayClip("die");
        dieTime = 0f;
    }

    /// <summary>Advances the hit effect and the fall; the playback calls it every frame.</summary>
    public void Tick(float deltaTime)
    {
        if (dieTime >= 0f)
        {
            dieTime += deltaTime;
            Alpha = Math.Max(0f, 1f - (dieTime / DieSeconds));
            if (dieTime >= DieSeconds)
            {
                dieTime = -1f;
                SetActive(false);
            }
        }

        if (effectTime < 0f)
        {
            return;
        }

        effectTime += deltaTime;
        var frame = (int)(effectTime / EffectSeconds * EffectFrames);
        if (frame >= EffectFrames)
        {
            effectTime = -1f;
            Effect.SetActive(false);
            return;
        }

        if (frame != effectFrame)
        {
            effectFrame = frame;
            Effect.SpriteName = effectNames[frame];
        }
    }

    /// <summary>Back at its place, upright, at normal size.</summary>
    public void ResetPos()
    {
        this.DoKill();
        Panel.DoKill();
        AnchoredPosition = originPos;
        Scale = Vector2.One;
        Rotation = 0f;
        Panel.Rotation = 0f;
        Panel.Scale = Vector2.One;
    }

    private void RefreshBuffs()
    {
        for (var i = 0; i < BuffList.Length; i++)
        {
            var on = i < buffs.Count;
            BuffList[i].SetActive(on);
            if (on)
            {
                BuffList[i].SpriteName = "BuffIcon/" + (data_buff.Instance.cfgs.GetValueOrDefault(buffs[i])?.icon ?? string.Empty);
            }
        }
    }

    private void ReplaceFigure(long model, bool mirrored)
    {
        figure?.Destroy();
        var number = model % 1000;
        figure = FigureParent.AddChild(new FigureNode($"Model/{number:000}/act_SkeletonData", "figure"));
        figure.Place(new Vector2(0.5f, 0f), Vector2.Zero, Vector2.Zero);
        var scale = data_modelScale.Instance.GetScale(number) * FigureScale;
        figure.Scale = new Vector2(mirrored ? -scale : scale, scale);
    }
}
