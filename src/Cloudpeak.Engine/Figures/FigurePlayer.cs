namespace Cloudpeak.Engine.Figures;

/// <summary>
/// Plays the clips of one rig: advances time, blends each bone between the keys around the current
/// time and gives the world pose of every bone and part. A clip that does not loop holds its last
/// pose, or hands over to the clip queued after it (attack, then back to idle).
/// </summary>
public sealed class FigurePlayer
{
    private readonly BoneTransform[] local;
    private readonly BoneTransform[] world;
    private readonly BoneTrack?[] tracks;
    private string? nextClip;
    private bool dirty = true;

    public FigurePlayer(FigureRig rig)
    {
        Rig = rig;
        local = new BoneTransform[rig.Bones.Count];
        world = new BoneTransform[rig.Bones.Count];
        tracks = new BoneTrack?[rig.Bones.Count];
    }

    public FigureRig Rig { get; }

    public FigureClip? Clip { get; private set; }

    /// <summary>Seconds into the current clip (wrapped for a looping clip).</summary>
    public float Time { get; private set; }

    /// <summary>Multiplies the passing of time (2 plays twice as fast).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>True once a clip that does not loop has reached its end with nothing queued.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Raised with the clip's name when a clip that does not loop reaches its end.</summary>
    public event Action<string>? Finished;

    /// <summary>
    /// Starts a clip from its beginning; <paramref name="then"/> follows it when it ends. A name the
    /// rig lacks leaves the figure in its rest pose and reports false.
    /// </summary>
    public bool Play(string clipName, string? then = null)
    {
        Clip = Rig.FindClip(clipName);
        nextClip = then;
        Time = 0f;
        IsFinished = false;
        Array.Clear(tracks);
        if (Clip != null)
        {
            foreach (var track in Clip.Tracks)
            {
                tracks[track.Bone] = track;
            }
        }

        dirty = true;
        return Clip != null;
    }

    public void Tick(float deltaSeconds)
    {
        if (Clip == null || IsFinished || deltaSeconds <= 0f)
        {
            return;
        }

        Time += deltaSeconds * Speed;
        if (Clip.Loops)
        {
            Time = Clip.Duration > 0f ? Time % Clip.Duration : 0f;
        }
        else if (Time >= Clip.Duration)
        {
            var ended = Clip.Name;
            if (nextClip != null && Rig.FindClip(nextClip) != null)
            {
                Play(nextClip);
            }
            else
            {
                Time = Clip.Duration;
                IsFinished = true;
            }

            Finished?.Invoke(ended);
        }

        dirty = true;
    }

    /// <summary>The bone's transform in figure space (before the rig's uniform scale).</summary>
    public BoneTransform BoneWorld(int bone)
    {
        Update();
        return world[bone];
    }

    /// <summary>The part's sprite pivot in figure space, with the rig's scale applied.</summary>
    public BoneTransform PartWorld(int part)
    {
        Update();
        var p = Rig.Parts[part];
        var inBone = new BoneTransform(p.X, p.Y, p.Rotation, 1f, 1f).Under(world[p.Bone]);
        var rigScale = new BoneTransform(0f, 0f, 0f, Rig.Scale, 1f);
        return inBone.Under(rigScale);
    }

    private void Update()
    {
        if (!dirty)
        {
            return;
        }

        for (var i = 0; i < Rig.Bones.Count; i++)
        {
            var bone = Rig.Bones[i];
            var key = tracks[i] is { } track ? Sample(track.Keys, Time) : new BoneKey(0f);
            local[i] = new BoneTransform(
                bone.X + key.X,
                bone.Y + key.Y,
                bone.Rotation + key.Rotation,
                bone.Scale * key.Scale,
                key.Alpha);
            world[i] = bone.Parent < 0 ? local[i] : local[i].Under(world[bone.Parent]);
        }

        dirty = false;
    }

    /// <summary>The blended offset at time t: held before the first key and after the last.</summary>
    internal static BoneKey Sample(IReadOnlyList<BoneKey> keys, float t)
    {
        if (keys.Count == 0)
        {
            return new BoneKey(0f);
        }

        if (t <= keys[0].Time)
        {
            return keys[0];
        }

        for (var i = 0; i < keys.Count - 1; i++)
        {
            var a = keys[i];
            var b = keys[i + 1];
            if (t < b.Time)
            {
                var span = b.Time - a.Time;
                var u = span <= 0f ? 1f : (t - a.Time) / span;
                u = a.Easing switch
                {
                    KeyEasing.Step => 0f,
                    KeyEasing.Smooth => u * u * (3f - (2f * u)),
                    _ => u,
                };
                return new BoneKey(
                    t,
                    Lerp(a.X, b.X, u),
                    Lerp(a.Y, b.Y, u),
                    Lerp(a.Rotation, b.Rotation, u),
                    Lerp(a.Scale, b.Scale, u),
                    Lerp(a.Alpha, b.Alpha, u));
            }
        }

        return keys[^1];
    }

    private static float Lerp(float a, float b, float u) => a + ((b - a) * u);
}
