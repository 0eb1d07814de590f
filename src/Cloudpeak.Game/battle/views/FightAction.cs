using System.Numerics;
using Cloudpeak.Game.Config;

namespace Cloudpeak.Game.Battle;

/// <summary>
/// The timeline of one action on screen. A blow on one target: the attacker rises and turns to face
/// it (0.25 s), gathers itself (0.25 s), flies at it (0.25 s, impact), flies back (0.25 s), and
/// settles (0.5 s). A skill on many targets, none, or a heal: it rises (0.25 s), gathers (0.9 s,
/// impact), holds (0.5 s) and settles (0.25 s). Every time is multiplied by the speed scale taken
/// when the action begins.
/// </summary>
public sealed class FightAction
{
    public const float Lift = 20f;

    // Blow on one target.
    private const float SingleImpact = 0.75f;
    private const float SingleEnd = 1.5f;

    // Skill on many, or a heal.
    private const float AreaImpact = 1.15f;
    private const float AreaEnd = 1.9f;

    private FightCard? attacker;
    private FightCard? target;
    private float scale = 1f;
    private float elapsed;
    private bool impactDone;
    private float facing;

    public enum Step
    {
        None,
        Impact,
        End,
    }

    public bool isPlaying { get; private set; }

    /// <summary>The first and one-past-last event shown at impact.</summary>
    public int impactFrom { get; private set; }

    public int impactTo { get; private set; }

    public SkillCfg? skill { get; private set; }

    public void Begin(FightCard by, FightCard? single, SkillCfg used, bool heal, int from, int to, float speedScale)
    {
        attacker = by;
        target = heal ? null : single;
        skill = used;
        impactFrom = from;
        impactTo = to;
        scale = speedScale;
        elapsed = 0f;
        impactDone = false;
        isPlaying = true;
        facing = target == null ? 0f : FacingAngle(by.originPos, target.originPos);
    }

    public void Stop()
    {
        isPlaying = false;
        attacker = null;
        target = null;
    }

    /// <summary>Moves the action on by a frame; says when the impact or the end has come.</summary>
    public Step Advance(float deltaTime)
    {
        if (!isPlaying || attacker == null)
        {
            return Step.None;
        }

        elapsed += deltaTime;
        var t = elapsed / scale;
        if (target != null)
        {
            PoseSingle(t);
        }
        else
        {
            PoseArea(t);
        }

        if (!impactDone && t >= (target != null ? SingleImpact : AreaImpact))
        {
            impactDone = true;
            return Step.Impact;
        }

        if (t >= (target != null ? SingleEnd : AreaEnd))
        {
            if (!impactDone)
            {
                impactDone = true;
                return Step.Impact;
            }

            return Step.End;
        }

        return Step.None;
    }

    /// <summary>
    /// The turn that points a card at its target: the angle of the line from the higher card down to
    /// the lower one, plus a quarter turn, so a straight vertical line gives no turn at all.
    /// </summary>
    public static float FacingAngle(Vector2 from, Vector2 to)
    {
        var (high, low) = from.Y >= to.Y ? (from, to) : (to, from);
        var line = low - high;
        return (MathF.Atan2(line.Y, line.X) * 57.29578f) + 90f;
    }

    private void PoseSingle(float t)
    {
        var home = attacker!.originPos;
        var raised = home + new Vector2(0f, Lift);
        var goal = target!.originPos;
        if (t < 0.25f)
        {
            attacker.AnchoredPosition = Vector2.Lerp(home, raised, t / 0.25f);
            attacker.Rotation = facing * (t / 0.25f);
        }
        else if (t < 0.5f)
        {
            // Gathering itself: the card draws back a little before it flies.
            var squeeze = 1f - (0.08f * MathF.Sin((t - 0.25f) / 0.25f * MathF.PI));
            attacker.Panel.Scale = new Vector2(squeeze, 1f);
            attacker.AnchoredPosition = raised;
        }
        else if (t < SingleImpact)
        {
            attacker.Panel.Scale = Vector2.One;
            attacker.AnchoredPosition = Vector2.Lerp(raised, goal, Smooth((t - 0.5f) / 0.25f));
        }
        else if (t < 1f)
        {
            attacker.AnchoredPosition = Vector2.Lerp(goal, raised, Smooth((t - SingleImpact) / 0.25f));
        }
        else
        {
            var back = Math.Min((t - 1.25f) / 0.25f, 1f);
            attacker.AnchoredPosition = Vector2.Lerp(raised, home, Math.Max(back, 0f));
            attacker.Rotation = facing * (1f - Math.Max(back, 0f));
        }
    }

    private void PoseArea(float t)
    {
        var home = attacker!.originPos;
        var raised = home + new Vector2(0f, Lift);
        if (t < 0.25f)
        {
            attacker.AnchoredPosition = Vector2.Lerp(home, raised, t / 0.25f);
        }
        else if (t < 1.65f)
        {
            attacker.AnchoredPosition = raised;
            var swell = 1f + (0.06f * MathF.Sin(Math.Min((t - 0.25f) / 0.9f, 1f) * MathF.PI));
            attacker.Scale = new Vector2(swell, swell);
        }
        else
        {
            attacker.Scale = Vector2.One;
            attacker.AnchoredPosition = Vector2.Lerp(raised, home, Math.Min((t - 1.65f) / 0.25f, 1f));
        }
    }

    private static float Smooth(float x) => x * x * (3f - (2f * x));
}
