using Cloudpeak.Engine.Figures;

namespace Cloudpeak.Art;

/// <summary>
/// The skeleton shared by every hero and monster figure, seen from the front with the feet at the
/// origin (about 300 units tall), and its five clips: idle (a breathing loop), attack, skill, hit
/// and die. Monsters use the same bones with heavier timing. Part sprites are named
/// "&lt;prefix&gt;/&lt;part&gt;", so each model brings its own look to the one skeleton.
/// </summary>
internal static class FigureRigs
{
    private const int Root = 0;
    private const int Hips = 1;
    private const int Torso = 2;
    private const int Head = 3;
    private const int ArmL = 4;
    private const int ForearmL = 5;
    private const int ArmR = 6;
    private const int ForearmR = 7;
    private const int Weapon = 8;
    private const int LegL = 9;
    private const int LegR = 10;
    private const int Aura = 11;

    public static FigureRig Build(string name, string prefix, bool monster)
    {
        FigureBone[] bones =
        [
            new("root", -1, 0f, 0f),
            new("hips", Root, 0f, 100f),
            new("torso", Hips, 0f, 0f),
            new("head", Torso, 0f, monster ? 86f : 94f),
            new("armL", Torso, monster ? -48f : -34f, monster ? 80f : 86f, -14f),
            new("forearmL", ArmL, 0f, -48f, 8f),
            new("armR", Torso, monster ? 48f : 34f, monster ? 80f : 86f, 14f),
            new("forearmR", ArmR, 0f, -48f, -8f),
            new("weapon", ForearmR, 0f, -50f, 0f),
            new("legL", Hips, -16f, 6f, -3f),
            new("legR", Hips, 16f, 6f, 3f),
            new("aura", Root, 0f, 150f),
        ];

        FigurePart Part(string part, int bone, float x, float y, float pivotX, float pivotY, float rotation = 0f)
        {
            var (w, h) = FigureParts.SizeOf(part, monster);
            return new FigurePart(part, bone, $"{prefix}/{part}", x, y, w, h, pivotX, pivotY, rotation);
        }

        var parts = new List<FigurePart>
        {
            Part("aura", Aura, 0f, 0f, 0.5f, 0.5f),
            monster ? Part("hairBack", Head, 0f, 40f, 0.5f, 0.5f) : Part("hairBack", Head, 0f, 42f, 70f / 140f, 70f / 200f),
            Part("arm", ArmL, 0f, 4f, 0.5f, 0.08f) with { Name = "armL" },
            Part("forearm", ForearmL, 0f, 4f, 0.5f, 0.06f) with { Name = "forearmL" },
            Part("leg", LegL, 0f, 0f, 0.5f, 0f) with { Name = "legL" },
            Part("leg", LegR, 0f, 0f, 0.5f, 0f) with { Name = "legR" },
            Part("skirt", Hips, 0f, 8f, 0.5f, 0.04f),
            Part("torso", Torso, 0f, -4f, 0.5f, 0.96f),
            monster ? Part("head", Head, 0f, 38f, 0.5f, 84f / 164f) : Part("head", Head, 0f, 42f, 0.5f, 80f / 150f),
            Part("arm", ArmR, 0f, 4f, 0.5f, 0.08f) with { Name = "armR" },
            Part("weapon", Weapon, 0f, 6f, 0.5f, 0.78f, 0f),
            Part("forearm", ForearmR, 0f, 4f, 0.5f, 0.06f) with { Name = "forearmR" },
        };

        var clips = monster ? MonsterClips() : HeroClips();
        return new FigureRig(name, bones, parts, clips);
    }

    private static BoneTrack Track(int bone, params BoneKey[] keys) => new(bone, keys);

    private static FigureClip[] HeroClips() =>
    [
        new("idle", 2.4f, true,
        [
            Track(Hips, new BoneKey(0f), new BoneKey(1.2f, Y: -3f), new BoneKey(2.4f)),
            Track(Torso, new BoneKey(0f, Rotation: -1f), new BoneKey(1.2f, Rotation: 1.5f, Scale: 1.01f), new BoneKey(2.4f, Rotation: -1f)),
            Track(Head, new BoneKey(0f, Rotation: 1.5f), new BoneKey(1.2f, Rotation: -2f), new BoneKey(2.4f, Rotation: 1.5f)),
            Track(ArmL, new BoneKey(0f), new BoneKey(1.2f, Rotation: -4f), new BoneKey(2.4f)),
            Track(ArmR, new BoneKey(0f), new BoneKey(1.2f, Rotation: 4f), new BoneKey(2.4f)),
            Track(Aura, new BoneKey(0f, Scale: 0.96f, Alpha: 0.75f), new BoneKey(1.2f, Scale: 1.06f, Alpha: 1f), new BoneKey(2.4f, Scale: 0.96f, Alpha: 0.75f)),
        ]),
        new("attack", 0.9f, false,
        [
            // Wind up with the weapon raised, cut down across the body, settle.
            Track(Hips, new BoneKey(0f), new BoneKey(0.3f, X: -6f, Y: -4f), new BoneKey(0.42f, X: 18f, Y: -8f, Easing: KeyEasing.Linear), new BoneKey(0.9f)),
            Track(Torso, new BoneKey(0f), new BoneKey(0.3f, Rotation: 10f), new BoneKey(0.42f, Rotation: -14f), new BoneKey(0.9f)),
            Track(ArmR, new BoneKey(0f), new BoneKey(0.3f, Rotation: 150f), new BoneKey(0.42f, Rotation: 30f, Easing: KeyEasing.Linear), new BoneKey(0.6f, Rotation: 20f), new BoneKey(0.9f)),
            Track(ForearmR, new BoneKey(0f), new BoneKey(0.3f, Rotation: 20f), new BoneKey(0.42f, Rotation: -10f), new BoneKey(0.9f)),
            Track(ArmL, new BoneKey(0f), new BoneKey(0.3f, Rotation: -40f), new BoneKey(0.42f, Rotation: -10f), new BoneKey(0.9f)),
            Track(Aura, new BoneKey(0f), new BoneKey(0.42f, Scale: 1.2f, Alpha: 1f), new BoneKey(0.9f)),
        ]),
        new("skill", 1.3f, false,
        [
            // Rise on the aura with both arms raised, then release.
            Track(Root, new BoneKey(0f), new BoneKey(0.5f, Y: 16f), new BoneKey(0.85f, Y: 16f), new BoneKey(1.3f)),
            Track(ArmL, new BoneKey(0f), new BoneKey(0.5f, Rotation: -135f), new BoneKey(0.85f, Rotation: -150f), new BoneKey(1.3f)),
            Track(ArmR, new BoneKey(0f), new BoneKey(0.5f, Rotation: 135f), new BoneKey(0.85f, Rotation: 150f), new BoneKey(1.3f)),
            Track(Head, new BoneKey(0f), new BoneKey(0.5f, Rotation: 0f, Y: 2f), new BoneKey(1.3f)),
            Track(Aura, new BoneKey(0f), new BoneKey(0.5f, Scale: 1.5f, Alpha: 1f), new BoneKey(0.85f, Scale: 1.7f, Alpha: 1f), new BoneKey(1.3f)),
        ]),
        HitClip(1f),
        DieClip(),
    ];

    private static FigureClip[] MonsterClips() =>
    [
        new("idle", 2f, true,
        [
            Track(Hips, new BoneKey(0f), new BoneKey(1f, Y: -5f), new BoneKey(2f)),
            Track(Torso, new BoneKey(0f, Rotation: 2f), new BoneKey(1f, Rotation: -2f, Scale: 1.03f), new BoneKey(2f, Rotation: 2f)),
            Track(Head, new BoneKey(0f, Rotation: -3f), new BoneKey(1f, Rotation: 3f, Y: -2f), new BoneKey(2f, Rotation: -3f)),
            Track(ArmL, new BoneKey(0f, Rotation: -6f), new BoneKey(1f, Rotation: 4f), new BoneKey(2f, Rotation: -6f)),
            Track(ArmR, new BoneKey(0f, Rotation: 6f), new BoneKey(1f, Rotation: -4f), new BoneKey(2f, Rotation: 6f)),
            Track(Aura, new BoneKey(0f, Alpha: 0.7f), new BoneKey(1f, Scale: 1.08f, Alpha: 1f), new BoneKey(2f, Alpha: 0.7f)),
        ]),
        new("attack", 0.8f, false,
        [
            // Rear back, lunge with both claws.
            Track(Hips, new BoneKey(0f), new BoneKey(0.3f, Y: -10f), new BoneKey(0.42f, X: 22f, Y: 6f, Easing: KeyEasing.Linear), new BoneKey(0.8f)),
            Track(Torso, new BoneKey(0f), new BoneKey(0.3f, Rotation: 12f), new BoneKey(0.42f, Rotation: -18f), new BoneKey(0.8f)),
            Track(ArmL, new BoneKey(0f), new BoneKey(0.3f, Rotation: -120f), new BoneKey(0.42f, Rotation: -20f), new BoneKey(0.8f)),
            Track(ArmR, new BoneKey(0f), new BoneKey(0.3f, Rotation: 120f), new BoneKey(0.42f, Rotation: 20f), new BoneKey(0.8f)),
            Track(Head, new BoneKey(0f), new BoneKey(0.3f, Rotation: 10f), new BoneKey(0.42f, Rotation: -10f, Scale: 1.08f), new BoneKey(0.8f)),
        ]),
        new("skill", 1.2f, false,
        [
            // Swell and roar.
            Track(Torso, new BoneKey(0f), new BoneKey(0.45f, Scale: 1.12f), new BoneKey(0.8f, Scale: 1.12f), new BoneKey(1.2f)),
            Track(Head, new BoneKey(0f), new BoneKey(0.45f, Rotation: 0f, Y: 6f, Scale: 1.15f), new BoneKey(0.8f, Y: 6f, Scale: 1.15f), new BoneKey(1.2f)),
            Track(ArmL, new BoneKey(0f), new BoneKey(0.45f, Rotation: -70f), new BoneKey(1.2f)),
            Track(ArmR, new BoneKey(0f), new BoneKey(0.45f, Rotation: 70f), new BoneKey(1.2f)),
            Track(Aura, new BoneKey(0f), new BoneKey(0.45f, Scale: 1.6f, Alpha: 1f), new BoneKey(1.2f)),
        ]),
        HitClip(1.3f),
        DieClip(),
    ];

    /// <summary>Knocked back and dimmed for a moment, then upright again.</summary>
    private static FigureClip HitClip(float strength) => new("hit", 0.45f, false,
    [
        Track(Hips, new BoneKey(0f), new BoneKey(0.08f, X: -14f * strength, Easing: KeyEasing.Linear), new BoneKey(0.45f)),
        Track(Torso, new BoneKey(0f), new BoneKey(0.08f, Rotation: 12f * strength, Easing: KeyEasing.Linear), new BoneKey(0.45f)),
        Track(Head, new BoneKey(0f), new BoneKey(0.08f, Rotation: 10f * strength), new BoneKey(0.45f)),
        Track(ArmL, new BoneKey(0f), new BoneKey(0.1f, Rotation: -30f), new BoneKey(0.45f)),
        Track(ArmR, new BoneKey(0f), new BoneKey(0.1f, Rotation: 30f), new BoneKey(0.45f)),
        Track(Root, new BoneKey(0f), new BoneKey(0.06f, Alpha: 0.55f, Easing: KeyEasing.Linear), new BoneKey(0.2f, Alpha: 1f)),
    ]);

    /// <summary>Sinks to the knees, slumps to one side and fades away; holds the empty last pose.</summary>
    private static FigureClip DieClip() => new("die", 1.2f, false,
    [
        Track(Root, new BoneKey(0f), new BoneKey(0.6f), new BoneKey(1.2f, Alpha: 0f)),
        Track(Hips, new BoneKey(0f), new BoneKey(0.45f, Y: -38f, Easing: KeyEasing.Linear), new BoneKey(1.2f, Y: -44f)),
        Track(Torso, new BoneKey(0f), new BoneKey(0.45f, Rotation: -12f), new BoneKey(1.2f, Rotation: -26f)),
        Track(Head, new BoneKey(0f), new BoneKey(0.45f, Rotation: 10f), new BoneKey(1.2f, Rotation: 28f)),
        Track(LegL, new BoneKey(0f), new BoneKey(0.45f, Rotation: -50f), new BoneKey(1.2f, Rotation: -55f)),
        Track(LegR, new BoneKey(0f), new BoneKey(0.45f, Rotation: 50f), new BoneKey(1.2f, Rotation: 55f)),
        Track(ArmL, new BoneKey(0f), new BoneKey(0.5f, Rotation: 8f), new BoneKey(1.2f, Rotation: 12f)),
        Track(ArmR, new BoneKey(0f), new BoneKey(0.5f, Rotation: -8f), new BoneKey(1.2f, Rotation: -16f)),
        Track(Aura, new BoneKey(0f), new BoneKey(0.4f, Alpha: 0f)),
    ]);
}
