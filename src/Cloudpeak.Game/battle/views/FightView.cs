/*
 * Plays a battle on screen by drawing on the event list that the battle appends to. Play lays out
 * the units and starts a short delay, after which OnUpdate calls NextAttack. That resolves one
 * action, shows what precedes it and gives the remaining events to the action animation as an
 * index range. Impact shows that range, EndAction asks for the next action, and when none comes
 * Finish opens the report. Skipping applies the same events without display, so cards end in the
 * same state either way.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Resources;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>
/// The battle screen. It asks the battle for one action at a time and animates it: the attacker
/// rises, flies at its target (or gathers its power for a skill on many), and at the moment of
/// impact the action's hits land as numbers, bars and effects. Speed and skip change only how the
/// battle is shown, never its outcome. At the end the report opens; closing it reports 1 or 0.
/// </summary>
public sealed partial class FightView : BaseView
{
    public const string ViewName = "FightView";
    public const string SpeedKey = "fight_speed";
    public const int DefaultSpeed = 2;
    public const int MaxSpeed = 5;
    public const float StartDelay = 0.5f;

    /// <summary>The sect level from which the speed can be changed.</summary>
    public const long SpeedOpenLev = 2;

    /// <summary>
    /// Holds just the units of the current battle, as Play rebuilds it. ShowEvent ignores events
    /// whose unit is not in here.
    /// </summary>
    private readonly Dictionary<FightItem, FightCard> cards = new();
    /// <summary>
    /// A pool of number labels: Fly reuses an idle one and adds a new one if all are busy.
    /// </summary>
    private readonly List<FightFly> flies = new();
    private readonly FightAction action = new();

    /// <summary>
    /// Seconds left before the first action; a negative value means the timer is off.
    /// </summary>
    private float startTimer = -1f;
    private Callback_Int? callback;

    /// <summary>The open battle screen, if any.</summary>
    public static FightView? Instance { get; private set; }

    public FightBattle? battle { get; private set; }

    /// <summary>1 to 5; every animation time is divided by it.</summary>
    public int speed { get; private set; } = DefaultSpeed;

    /// <summary>
    /// Factor for durations: speed 2 gives 0.5 and speed 5 gives 0.2. Speed must stay at 1 or more,
    /// which Play and the speed button see to.
    /// </summary>
    public float speedScale => 1f / speed;

    public bool isSkip { get; private set; }

    /// <summary>An action is being shown.</summary>
    public bool isPlaying => action.isPlaying;

    /// <summary>The battle has ended and its report is up.</summary>
    public bool isOver { get; private set; }

    /// <summary>Opens the battle screen and starts the battle set up by the lineup.</summary>
    public static FightView? Show(FightBattle battle, Callback_Int? callback)
    {
        var view = GUIManager.Instance.OpenView<FightView>(ViewName);
        view?.Play(battle, callback);
        return view;
    }

    /// <summary>Sets up the lineup's battle against the group and shows it; a battle that cannot start alerts and closes.</summary>
    public void StartFight(long fightId, Callback_Int? result)
    {
        var created = FightModel.Instance.CreateBattle(fightId, out var error);
        if (created == null)
        {
            // On this path no battle is played and the result callback is not called.
            AlertView.Show("战斗无法开始：" + error);
            CloseHandler();
            return;
        }

        Play(created, result);
    }

    /// <summary>Shows <paramref name="fight"/> from its first action; <paramref name="result"/> gets 1 or 0.</summary>
    public void Play(FightBattle fight, Callback_Int? result)
    {
        Instance = this;
        battle = fight;
        callback = result;
        isSkip = false;
        isOver = false;
        // The stored value is clamped because it may lie outside the range: 0 becomes 1 and 9
        // becomes 5.
        speed = Math.Clamp(GamePrefs.GetInt(SpeedKey, DefaultSpeed), 1, MaxSpeed);
        SpeedTxt.Content = SpeedText(speed);

        // All ten cards are hidden first, so positions the new battle leaves empty do not show
        // units from an earlier one.
        foreach (var card in ItemArr1.Concat(ItemArr2))
        {
            card.SetActive(false);
        }

        cards.Clear();
        int monsters = 0, heroes = 0;
        foreach (var unit in fight.allUnits)
        {
            // The sit is used directly as an index, so it must be from 0 to 4 and unique within
            // its side; two units with one sit would share a card.
            var card = unit.isHero ? ItemArr2[unit.sit] : ItemArr1[unit.sit];
            card.SetUnit(unit);
            PlaceAt(card, unit.isHero ? SeatMarkers[unit.sit] : MonMarkers[unit.sit]);
            cards[unit] = card;
            var icons = unit.isHero ? FetterList2 : FetterList1;
            // Icons are packed in the order of allUnits, whatever the seat: units at sits 0, 2 and
            // 4 use icons 0, 1 and 2. The final counts tell the loops below where to start hiding.
            var index = unit.isHero ? heroes++ : monsters++;
            icons[index].SpriteName = FightFace.ElementSprite + unit.element;
            icons[index].SetActive(true);
        }

        for (var i = monsters; i < FetterList1.Length; i++)
        {
            FetterList1[i].SetActive(false);
        }

        for (var i = heroes; i < FetterList2.Length; i++)
        {
            FetterList2[i].SetActive(false);
        }

        // A fight without a configuration row shows a power of 0.
        PowerTxt1.Content = UITool.ShowValue(data_monList.Instance.GetCfg(fight.fightId)?.fight ?? 0, false);
        // This is the power of the player's current lineup, not a figure taken from the battle.
        // ShowPower can replace it afterwards.
        PowerTxt2.Content = UITool.ShowValue(FightModel.Instance.GetFight(), false);
        FetterTxt2.Content = FightReadyView.BondLine(PartnerModel.Instance.partnerEquipFetter);
        Title.Content = RoundText(fight.currRound);
        startTimer = StartDelay;
    }

    /// <summary>Shows another figure as the player's combat power (a sample battle that is not the lineup's).</summary>
    internal void ShowPower(double power) => PowerTxt2.Content = UITool.ShowValue(power, false);

    public static string SpeedText(int value) => string.Format(CultureInfo.InvariantCulture, "x {0}", value);

    public static string RoundText(int round) => string.Format(CultureInfo.InvariantCulture, "第{0}回合", round);

    /// <summary>The card showing <paramref name="unit"/>.</summary>
    public FightCard? CardOf(FightItem unit) => cards.GetValueOrDefault(unit);

    /// <summary>Resolves and shows the next action; does nothing while one is still being shown.</summary>
    public void NextAttack()
    {
        // A second action during the animation would overwrite the event range still waiting for
        // its impact.
        if (battle == null || isOver || action.isPlaying)
        {
            return;
        }

        // The battle appends to its event list, so the old count marks where this action's events
        // begin.
        var from = battle.events.Count;
        battle.NextAttack();
        var events = battle.events;
        for (var i = from; i < events.Count; i++)
        {
            var step = events[i];
            if (step.Kind == FightEventKind.Act)
            {
                ShowEvent(step, display: true);
                // Everything after the act waits for the impact. If the list had 10 events and
                // gains a round, an act and two hits, events 10 and 11 are shown now and the range
                // 12 to 14, end excluded, is kept for later.
                StartAction(step, i + 1, events.Count);
                return;
            }

            ShowEvent(step, display: true);
        }

        // No act among the new events means there is nothing left to animate, so the battle is
        // closed off.
        Finish();
    }

    /// <summary>The speed button: 1, 2, 3, 4, 5, 1, … saved for the next battles; closed below sect level 2.</summary>
    public void clickSpeedBtnHandler()
    {
        // The level restricts just the button; a speed already saved is still applied by Play.
        if (GameModel.Instance.clanLev < SpeedOpenLev)
        {
            var name = data_clanLev.Instance.GetCfg(SpeedOpenLev)?.name ?? SpeedOpenLev.ToString(CultureInfo.InvariantCulture);
            AlertTips.Show(string.Format(CultureInfo.InvariantCulture, "宗门达到<color=#00FF00>{0}</color>可开启加速", name));
            return;
        }

        // The remainder wraps the top speed round: 2 becomes 3, and 5 becomes 0 + 1 = 1. The
        // action on screen was given its scale when it began, so the new speed is passed on with
        // the next one.
        speed = (speed % MaxSpeed) + 1;
        SpeedTxt.Content = SpeedText(speed);
        GamePrefs.SetInt(SpeedKey, speed);
    }

    /// <summary>Skip: the action on screen lands at once and the rest of the battle is resolved without display.</summary>
    public void skipHandler()
    {
        if (battle == null || isOver)
        {
            return;
        }

        isSkip = true;
        startTimer = -1f;
        if (action.isPlaying)
        {
            // These events are older than those ResolveAll adds, so they go first; the other way
            // round, old HP values would overwrite newer ones.
            ShowEvents(action.impactFrom, action.impactTo, display: false);
            StopAction();
        }

        var from = battle.events.Count;
        battle.ResolveAll();
        // Without display there are no numbers, effects or hit clips, but HP, fury, buffs, seals
        // and removals are still applied to the cards.
        ShowEvents(from, battle.events.Count, display: false);
        Finish();
    }

    public override void HideSelf()
    {
        // Play may have made another screen the current one, and that reference must survive.
        if (Instance == this)
        {
            Instance = null;
        }

        // The labels are destroyed and the pool emptied, so the next battle starts with new ones.
        foreach (var fly in flies)
        {
            fly.Destroy();
        }

        flies.Clear();
        startTimer = -1f;
    }

    protected override void Awake()
    {
        SpeedBtn.OnClick.AddListener(clickSpeedBtnHandler);
        SkipBtn.OnClick.AddListener(skipHandler);
        FetterBtn.OnClick.AddListener(fetterList2Handler);
    }

    public void fetterList2Handler() => DescTips.ShowFetter();

    public override void ShowSelf() => AdaptScreen();

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var card in ItemArr1)
        {
            card.Tick(deltaTime);
        }

        foreach (var card in ItemArr2)
        {
            card.Tick(deltaTime);
        }

        // The labels are ticked before the action advances, because an impact can add to this list
        // and a list must not change while it is enumerated.
        foreach (var fly in flies)
        {
            fly.Tick(deltaTime);
        }

        Skill1.Tick(deltaTime);
        Skill2.Tick(deltaTime);

        if (startTimer >= 0f)
        {
            startTimer -= deltaTime;
            if (startTimer < 0f)
            {
                NextAttack();
            }

            // An action started by the timer begins to advance on the next update.
            return;
        }

        if (!action.isPlaying)
        {
            return;
        }

        switch (action.Advance(deltaTime))
        {
            case FightAction.Step.Impact:
                Impact();
                break;
            case FightAction.Step.End:
                EndAction();
                break;
        }
    }

    private void StartAction(FightEvent act, int impactFrom, int impactTo)
    {
        // The attacker must have a card, or this lookup throws; a target without one merely leaves
        // single null.
        var attacker = cards[act.Unit!];
        // Read straight after the battle resolved the action, while the list still describes it.
        var targets = battle!.hitterList;
        var heal = FightSkill.IsHeal(act.Skill!);
        // Only a harmful skill with exactly one target gives the attacker a card to fly at. An
        // attack on three targets, or a heal even on one, leaves this null and the attacker gets
        // an effect on its own card instead.
        FightCard? single = !heal && targets.Count == 1 ? cards.GetValueOrDefault(targets[0]) : null;
        action.Begin(attacker, single, act.Skill!, heal, impactFrom, impactTo, speedScale);
        // The banner depends on the fury in the act event being 0, while the clip below depends on
        // which skill was used.
        if (act.Fury == 0)
        {
            (act.Unit!.isHero ? Skill2 : Skill1).Show(act.Unit!, act.Skill!);
        }

        // Raised above its siblings so that it is drawn over the cards it crosses.
        attacker.SetAsLastSibling();
        attacker.PlayClip(act.Skill == act.Unit!.skill2 ? "skill" : "attack");
        if (single == null)
        {
            attacker.ShowEffect(heal ? "hit-yellow-1" : "hit-outer-1");
        }

        // Dividing by the scale raises the pitch with the speed. At speed 2 a heal plays at 2, a
        // single-target hit at 5 and a hit on several at 3.
        PlaySound(heal ? "Sound/heal" : "Sound/hit", heal ? 1f / speedScale : (single != null ? 2.5f : 1.5f) / speedScale);
    }

    private void Impact()
    {
        ShowEvents(action.impactFrom, action.impactTo, display: true);
    }

    private void EndAction()
    {
        // The action has to be stopped first, since NextAttack returns at once while one is
        // playing and the battle would stand still.
        StopAction();
        if (isSkip)
        {
            skipHandler();
            return;
        }

        NextAttack();
    }

    private void StopAction()
    {
        action.Stop();
        foreach (var card in cards.Values)
        {
            // Inactive cards are left where they are; the others go back to their resting
            // position.
            if (card.ActiveSelf)
            {
                card.ResetPos();
            }
        }
    }

    private void ShowEvents(int from, int to, bool display)
    {
        var events = battle!.events;
        for (var i = from; i < to; i++)
        {
            ShowEvent(events[i], display);
        }
    }

    private void ShowEvent(in FightEvent step, bool display)
    {
        // Handled before the unit check because a round change needs no card.
        if (step.Kind == FightEventKind.Round)
        {
            Title.Content = RoundText((int)step.Value);
            return;
        }

        if (step.Unit == null || !cards.TryGetValue(step.Unit, out var card))
        {
            return;
        }

        switch (step.Kind)
        {
            case FightEventKind.Act:
                card.ShowFury(step.Fury);
                break;
            case FightEventKind.Hit:
                // The event carries the HP to show, so the bar is set outright and not worked out
                // from the hit's value.
                card.ShowHp(step.Hp, step.HpMax);
                card.ShowFury(step.Fury);
                if (display)
                {
                    ShowHitNumber(card, step);
                    card.ShowEffect(step.Skill?.effect ?? string.Empty);
                    // Damage is negative, so a hit of zero or one that restores HP plays no hit
                    // clip.
                    if (step.Value < 0)
                    {
                        card.PlayClip("hit");
                    }
                }

                break;
            case FightEventKind.Heal:
                card.ShowHp(step.Hp, step.HpMax);
                if (display)
                {
                    Fly(card, "+" + UITool.ShowValue(step.Value, false), FightFly.HealColor, "UI/float_heal", 40f);
                }

                break;
            case FightEventKind.BuffAdd:
                card.AddBuff(step.Id);
                break;
            case FightEventKind.BuffRemove:
                card.RemoveBuff(step.Id);
                break;
            case FightEventKind.Seal:
                card.SetSealed(true);
                if (display)
                {
                    Fly(card, "封印", FightFly.SealColor, "UI/float_dodge", 36f);
                }

                break;
            case FightEventKind.Unseal:
                card.SetSealed(false);
                break;
            case FightEventKind.Remove:
                card.Die(display);
                break;
        }
    }

    /// <summary>
    /// Picks the floating text by hit type. Values are signed, so -120 is negated and shown as 120,
    /// while a positive value gets a plus sign. A normal hit of exactly 0 matches no case and shows
    /// nothing.
    /// </summary>
    private void ShowHitNumber(FightCard card, in FightEvent step)
    {
        switch (step.Type)
        {
            case HurtType.Dodge:
                Fly(card, "闪避", FightFly.DamageColor, "UI/float_dodge", 36f);
                break;
            case HurtType.Crit:
                Fly(card, "暴击" + UITool.ShowValue(-step.Value, false), FightFly.DamageColor, "UI/float_crit", 50f);
                break;
            case HurtType.Normal when step.Value < 0:
                Fly(card, UITool.ShowValue(-step.Value, false), FightFly.DamageColor, "UI/float_damage", 40f);
                break;
            case HurtType.Normal when step.Value > 0:
                Fly(card, "+" + UITool.ShowValue(step.Value, false), FightFly.HealColor, "UI/float_heal", 40f);
                break;
        }
    }

    private void Fly(FightCard card, string text, Color color, string glow, float fontSize)
    {
        // The pool grows only to the largest number of labels in flight at one time.
        var fly = flies.FirstOrDefault(f => !f.IsFlying);
        if (fly == null)
        {
            fly = FlyLayer.AddChild(new FightFly("flyHp" + flies.Count));
            flies.Add(fly);
        }

        FlyLayer.TryWorldToLocal(card.WorldCenter, out var local);
        // The label takes an offset from the layer's centre, so the local point is shifted by that
        // centre, as in PlaceAt.
        fly.Play(text, color, glow, fontSize, local - FlyLayer.Rect.Center);
    }

    private void Finish()
    {
        // Both NextAttack and skipHandler end here, and this keeps the report from opening twice.
        if (isOver || battle == null)
        {
            return;
        }

        isOver = true;
        startTimer = -1f;
        // A battle that has not reached its own end counts as 0, a defeat.
        var result = battle.isOver ? battle.result : 0;
        FightModel.Instance.lastBattle = battle;
        if (result == 1)
        {
            SoundManager.Instance?.PlaySuccess();
        }

        // Copied to a local so that the closure keeps this battle's callback even if Play later
        // replaces the field.
        var report = callback;
        FightReportView.Show(battle, () =>
        {
            // Runs once the report has closed itself; the battle screen closes next, and the
            // caller hears the result last.
            CloseHandler();
            report?.Invoke(result);
        });
    }

    private void PlaceAt(FightCard card, Node marker)
    {
        if (FieldLayer.TryWorldToLocal(marker.WorldCenter, out var local))
        {
            // originPos is the resting place that ResetPos returns to after each action. If the
            // conversion fails, the card keeps its previous one.
            card.originPos = local - FieldLayer.Rect.Center;
            card.ResetPos();
        }
    }

    private static void PlaySound(string name, float pitch)
    {
        // The pattern covers both a missing sound manager and sound being switched off.
        if (SoundManager.Instance is not { IsEnabled: true })
        {
            return;
        }

        var clip = EngineResources.Sounds.GetSound(name);
        if (clip != null)
        {
            EngineResources.Audio.PlayOneShot(clip, 1f, pitch);
        }
    }
}
