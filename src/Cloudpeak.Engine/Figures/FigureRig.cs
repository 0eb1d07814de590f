namespace Cloudpeak.Engine.Figures;

/// <summary>
/// A skeletal figure: bones in a tree, sprite parts pinned to bones and named clips that move the
/// bones. Units are design units with y pointing up and angles in degrees counter-clockwise, the
/// rig's origin at the figure's feet. <see cref="Scale"/> is applied uniformly to the whole figure.
/// </summary>
public sealed class FigureRig
{
    public FigureRig(
        string name,
        IReadOnlyList<FigureBone> bones,
        IReadOnlyList<FigurePart> parts,
        IReadOnlyList<FigureClip> clips,
        float scale = 1f,
        bool isPlaceholder = false)
    {
        for (var i = 0; i < bones.Count; i++)
        {
            if (bones[i].Parent >= i)
            {
                throw new ArgumentException($"Figure '{name}': bone '{bones[i].Name}' must come after its parent.");
            }
        }

        foreach (var part in parts)
        {
            if (part.Bone < 0 || part.Bone >= bones.Count)
            {
                throw new ArgumentException($"Figure '{name}': part '{part.Name}' names bone {part.Bone}.");
            }
        }

        foreach (var clip in clips)
        {
            foreach (var track in clip.Tracks)
            {
                if (track.Bone < 0 || track.Bone >= bones.Count)
                {
                    throw new ArgumentException($"Figure '{name}': clip '{clip.Name}' moves bone {track.Bone}.");
                }
            }
        }

        Name = name;
        Bones = bones;
        Parts = parts;
        Clips = clips;
        Scale = scale;
        IsPlaceholder = isPlaceholder;
    }

    public string Name { get; }

    /// <summary>Parents come before their children; the root has parent -1.</summary>
    public IReadOnlyList<FigureBone> Bones { get; }

    /// <summary>In drawing order, back to front.</summary>
    public IReadOnlyList<FigurePart> Parts { get; }

    public IReadOnlyList<FigureClip> Clips { get; }

    public float Scale { get; }

    /// <summary>True for the visible stand-in given for a name that has no generator.</summary>
    public bool IsPlaceholder { get; }

    public FigureClip? FindClip(string clipName)
    {
        foreach (var clip in Clips)
        {
            if (clip.Name == clipName)
            {
                return clip;
            }
        }

        return null;
    }

    public int FindBone(string boneName)
    {
        for (var i = 0; i < Bones.Count; i++)
        {
            if (Bones[i].Name == boneName)
            {
                return i;
            }
        }

        return -1;
    }
}

/// <summary>A bone and its rest transform relative to its parent.</summary>
public sealed record FigureBone(string Name, int Parent, float X, float Y, float Rotation = 0f, float Scale = 1f);

/// <summary>
/// A sprite pinned to a bone. (X, Y, Rotation) place the sprite's pivot in the bone's space; the
/// sprite is drawn Width x Height units around its pivot, given as a fraction of its size from the
/// top-left corner (0.5, 0.5 is the centre).
/// </summary>
public sealed record FigurePart(
    string Name,
    int Bone,
    string Sprite,
    float X,
    float Y,
    float Width,
    float Height,
    float PivotX = 0.5f,
    float PivotY = 0.5f,
    float Rotation = 0f);

/// <summary>A named motion. Bones without a track keep their rest pose.</summary>
public sealed record FigureClip(string Name, float Duration, bool Loops, IReadOnlyList<BoneTrack> Tracks);

/// <summary>The keys of one bone in a clip, sorted by time.</summary>
public sealed record BoneTrack(int Bone, IReadOnlyList<BoneKey> Keys);

/// <summary>
/// An offset from the bone's rest pose at a moment of the clip: moved by (X, Y), turned by Rotation,
/// its scale multiplied by Scale and its opacity (inherited by the children) by Alpha. Easing
/// shapes the way from this key to the next.
/// </summary>
public readonly record struct BoneKey(
    float Time,
    float X = 0f,
    float Y = 0f,
    float Rotation = 0f,
    float Scale = 1f,
    float Alpha = 1f,
    KeyEasing Easing = KeyEasing.Smooth);

public enum KeyEasing
{
    Linear,
    Smooth,
    Step,
}
