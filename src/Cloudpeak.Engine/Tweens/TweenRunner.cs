namespace Cloudpeak.Engine.Tweens;

/// <summary>
/// Advances every running tween once per engine tick. Tweens may be started, killed or completed
/// from inside another tween's callbacks; changes take effect at once and never skip a tween.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> running = new();
    private readonly List<Tween> advancing = new();

    public int Count => running.Count(t => t.IsActive);

    /// <summary>A tween handing eased progress in [0, 1] to <paramref name="apply"/> over <paramref name="duration"/> seconds.</summary>
    public Tween Start(object? target, float duration, Action<float> apply)
    {
        var tween = new Tween(target, duration, apply);
        running.Add(tween);
        return tween;
    }

    /// <summary>A tween between two values: <paramref name="set"/> receives from + (to − from) × eased progress.</summary>
    public Tween To(object? target, float from, float to, float duration, Action<float> set) =>
        Start(target, duration, p => set(from + ((to - from) * p)));

    public void Tick(float delta)
    {
        if (running.Count == 0)
        {
            return;
        }

        advancing.Clear();
        advancing.AddRange(running);
        foreach (var tween in advancing)
        {
            tween.Advance(delta);
        }

        running.RemoveAll(t => !t.IsActive);
    }

    /// <summary>Kills every tween of <paramref name="target"/>; returns how many were running.</summary>
    public int Kill(object target, bool complete = false)
    {
        var killed = 0;
        foreach (var tween in running.ToArray())
        {
            if (tween.IsActive && ReferenceEquals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    public bool IsTweening(object target) =>
        running.Exists(t => t.IsActive && ReferenceEquals(t.Target, target));

    public void KillAll()
    {
        foreach (var tween in running.ToArray())
        {
            tween.Kill();
        }

        running.Clear();
    }
}
