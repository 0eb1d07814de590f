using Cloudpeak.Engine.Figures;

namespace Cloudpeak.Art;

/// <summary>
/// The skeleton shared by every hero and monster figure, seen from the front with the feet at the
/// origin (about 300 units tall: a hero stands some six heads high), and its five clips: idle (a
/// breathing loop), attack, skill, hit and die. Hair, robe and sash hang from bones of their own and
/// follow the body a moment late in every clip. Monsters use the same bones in a hunched, long-armed
/// stance with heavier timing. Part sprites are named "&lt;prefix&gt;/&lt;part&gt;", so each model
/// brings its own look to the one skeleton. Every pose of every clip stays inside <see cref="Cell"/>.
/// </summary>
internal static class FigureRigs
{
    /// <summary>The box every pose stays in, in figure units (x right, y up, feet at the origin).</summary>
    /// Square and roomy: a cut with the arm and a jian at full stretch reaches well past the shoulders.
    public static readonly (float Left, float Bottom, float Right, float Top) Cell = (-200f, -20f, 200f, 380f);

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
    private const int Hair = 12;
    private const int Robe = 13;
    private const int Shadow = 14;
    private const int Veil = 15;
    private const int Sash = 16;

    /// <summary>The hero's hips above the feet, and the monster's (shorter, heavier legs).</summary>
    public static float HipHeight(bool monster) => monster ? 120f : 150f;

    public static FigureRig Build(string name, string prefix, bool monster)
    {
        var m = monster;
        FigureBone[] bones =
        [
            new("root", -1, 0f, 0f),
            new("hips", Root, 0f, HipHeight(m)),
            new("torso", Hips, 0f, 0f),
            new("head", Torso, 0f, m ? 78f : 96f),
            new("armL", Torso, m ? -42f : -26f, m ? 84f : 88f, m ? -26f : -10f),
            new("forearmL", ArmL, 0f, m ? -68f : -60f, m ? 34f : 8f),
            new("armR", Torso, m ? 42f : 26f, m ? 84f : 88f, m ? 26f : 10f),
            new("forearmR", ArmR, 0f, m ? -68f : -60f, m ? -34f : -8f),
            new("weapon", ForearmR, 0f, m ? -64f : -58f, m ? 0f : -150f),
            new("legL", Hips, m ? -20f : -11f, 4f, -3f),
            new("legR", Hips, m ? 20f : 11f, 4f, 3f),
            new("aura", Root, 0f, 150f),
            new("hair", Head, 0f, m ? 40f : 23f),
            new("robe", Hips, 0f, 2f),
            new("shadow", -1, 0f, 0f),
            new("veil", -1, 0f, 0f),
            new("sash", Hips, m ? 14f : 9f, -6f),
        ];

        FigurePart Part(string part, int bone, float x, float y)
        {
            var (w, h) = FigureParts.SizeOf(part, monster);
            var (px, py) = FigureParts.PivotOf(part, monster);
            return new FigurePart(part, bone, $"{prefix}/{part}", x, y, w, h, px, py, 0f);
        }

        var parts = new List<FigurePart>
        {
            Part("shadow", Shadow, 0f, 0f),
            Part("aura", Aura, 0f, 0f),
            Part("hairBack", Hair, 0f, 0f),
            Part("arm", ArmL, 0f, 2f) with { Name = "armL" },
            Part("forearm", ForearmL, 0f, 2f) with { Name = "forearmL" },
            Part("leg", LegL, 0f, 0f) with { Name = "legL" },
            Part("leg", LegR, 0f, 0f) with { Name = "legR" },
            Part("skirt", Robe, 0f, 0f),
            Part("torso", Torso, 0f, -4f),
            Part("sash", Sash, 0f, 0f),
            Part("head", Head, 0f, m ? 40f : 23f),
            Part("arm", ArmR, 0f, 2f) with { Name = "armR" },
            Part("weapon", Weapon, 0f, 0f),
            Part("forearm", ForearmR, 0f, 2f) with { Name = "forearmR" },
            Part("veil", Veil, 0f, 0f),
        };

        var clips = monster ? MonsterClips() : HeroClips();
        return new FigureRig(name, bones, parts, clips);
    }

    private static BoneTrack Track(int bone, params BoneKey[] keys) => new(bone, keys);

    /// <summary>The ink veil shows only in the die clip.</summary>
    private static BoneTrack VeilHidden => Track(Veil, new BoneKey(0f, Alpha: 0f));

    /// <summary>
    /// Secondary motion: hair, robe and sash swing against the body's move a beat after it, so
    /// cloth and hair never move as one piece with the limbs.
    /// </summary>
    private static BoneTrack[] Follow(float duration, float swing, float at = 0.35f) =>
    [
        Track(Hair, new BoneKey(0f), new BoneKey(duration * at, Rotation: -swing * 0.8f), new BoneKey(duration * (at + 0.25f), Rotation: swing * 0.4f), new BoneKey(duration)),
        Track(Robe, new BoneKey(0f), new BoneKey(duration * (at + 0.05f), Rotation: swing * 0.5f, Scale: 1.02f), new BoneKey(duration * (at + 0.3f), Rotation: -swing * 0.25f), new BoneKey(duration)),
        Track(Sash, new BoneKey(0f), new BoneKey(duration * (at + 0.1f), Rotation: swing * 1.6f), new BoneKey(duration * (at + 0.35f), Rotation: -swing * 0.8f), new BoneKey(duration)),
    ];

    private static FigureClip[] HeroClips() =>
    [
        new("idle", 2.4f, true,
        [
            Track(Hips, new BoneKey(0f), new BoneKey(1.2f, Y: -2f), new BoneKey(2.4f)),
            Track(Torso, new BoneKey(0f, Rotation: -1f), new BoneKey(1.2f, Rotation: 1f, Scale: 1.01f), new BoneKey(2.4f, Rotation: -1f)),
            Track(Head, new BoneKey(0f, Rotation: 1.5f), new BoneKey(1.2f, Rotation: -1.5f), new BoneKey(2.4f, Rotation: 1.5f)),
            Track(ArmL, new BoneKey(0f), new BoneKey(1.2f, Rotation: -3f), new BoneKey(2.4f)),
            Track(ArmR, new BoneKey(0f), new BoneKey(1.2f, Rotation: 3f), new BoneKey(2.4f)),
            Track(Weapon, new BoneKey(0f), new BoneKey(1.2f, Rotation: 4f), new BoneKey(2.4f)),
            Track(Hair, new BoneKey(0f, Rotation: -2f), new BoneKey(1.4f, Rotation: 2f), new BoneKey(2.4f, Rotation: -2f)),
            Track(Robe, new BoneKey(0f, Rotation: 1f), new BoneKey(1.3f, Rotation: -1.5f), new BoneKey(2.4f, Rotation: 1f)),
            Track(Sash, new BoneKey(0f, Rotation: 4f), new BoneKey(1.5f, Rotation: -5f), new BoneKey(2.4f, Rotation: 4f)),
            Track(Aura, new BoneKey(0f, Scale: 0.97f, Alpha: 0.7f), new BoneKey(1.2f, Scale: 1.03f, Alpha: 1f), new BoneKey(2.4f, Scale: 0.97f, Alpha: 0.7f)),
            VeilHidden,
        ]),
        new("attack", 0.9f, false,
        [
            // Draw the blade up behind the shoulder, cut down across the body along an arc, settle.
            Track(Hips, new BoneKey(0f), new BoneKey(0.3f, X: -6f, Y: -4f), new BoneKey(0.42f, X: 16f, Y: -8f, Easing: KeyEasing.Linear), new BoneKey(0.9f)),
            Track(Torso, new BoneKey(0f), new BoneKey(0.3f, Rotation: 8f), new BoneKey(0.42f, Rotation: -12f), new BoneKey(0.9f)),
            Track(ArmR, new BoneKey(0f), new BoneKey(0.3f, Rotation: 120f), new BoneKey(0.36f, Rotation: 80f, Easing: KeyEasing.Linear), new BoneKey(0.44f, Rotation: 20f, Easing: KeyEasing.Linear), new BoneKey(0.6f, Rotation: -12f), new BoneKey(0.9f)),
            Track(ForearmR, new BoneKey(0f), new BoneKey(0.3f, Rotation: 78f), new BoneKey(0.36f, Rotation: 60f, Easing: KeyEasing.Linear), new BoneKey(0.41f, Rotation: 40f, Easing: KeyEasing.Linear), new BoneKey(0.44f, Rotation: 0f), new BoneKey(0.9f)),
            Track(Weapon, new BoneKey(0f), new BoneKey(0.06f, Rotation: 100f), new BoneKey(0.12f, Rotation: 100f), new BoneKey(0.3f, Rotation: 40f), new BoneKey(0.36f, Rotation: 60f, Easing: KeyEasing.Linear), new BoneKey(0.41f, Rotation: 70f, Easing: KeyEasing.Linear), new BoneKey(0.46f, Rotation: 0f, Easing: KeyEasing.Linear), new BoneKey(0.6f, Rotation: -10f), new BoneKey(0.9f)),
            Track(ArmL, new BoneKey(0f), new BoneKey(0.3f, Rotation: -35f), new BoneKey(0.44f, Rotation: -10f), new BoneKey(0.9f)),
            Track(Aura, new BoneKey(0f), new BoneKey(0.44f, Scale: 1.06f, Alpha: 1f), new BoneKey(0.9f)),
            .. Follow(0.9f, 10f, 0.4f),
            VeilHidden,
        ]),
        new("skill", 1.3f, false,
        [
            // Gather low, rise on the aura with both arms raised (the blade arm leading, the other a
            // beat behind, the back arching), then release: the arms sweep out and down past rest.
            Track(Root, new BoneKey(0f), new BoneKey(0.5f, Y: 10f), new BoneKey(0.85f, Y: 10f), new BoneKey(1.3f)),
            Track(Hips, new BoneKey(0f), new BoneKey(0.15f, Y: -6f), new BoneKey(0.5f), new BoneKey(1.02f, Y: -3f), new BoneKey(1.3f)),
            Track(Torso, new BoneKey(0f), new BoneKey(0.15f, Rotation: 4f), new BoneKey(0.5f, Rotation: -3f, Scale: 1.02f), new BoneKey(0.85f, Rotation: -5f, Scale: 1.02f), new BoneKey(1.05f, Rotation: 3f), new BoneKey(1.3f)),
            Track(ArmL, new BoneKey(0f), new BoneKey(0.2f, Rotation: -30f), new BoneKey(0.58f, Rotation: -116f), new BoneKey(0.88f, Rotation: -125f), new BoneKey(1.08f, Rotation: -48f), new BoneKey(1.3f)),
            Track(ArmR, new BoneKey(0f), new BoneKey(0.15f, Rotation: 35f), new BoneKey(0.5f, Rotation: 124f), new BoneKey(0.85f, Rotation: 132f), new BoneKey(1.02f, Rotation: 58f), new BoneKey(1.3f)),
            Track(ForearmL, new BoneKey(0f), new BoneKey(0.58f, Rotation: -48f), new BoneKey(0.88f, Rotation: -28f), new BoneKey(1.08f, Rotation: 8f), new BoneKey(1.3f)),
            Track(ForearmR, new BoneKey(0f), new BoneKey(0.5f, Rotation: 26f), new BoneKey(0.85f, Rotation: 38f), new BoneKey(1.02f, Rotation: -8f), new BoneKey(1.3f)),
            // On the release the blade sweeps on round the front (a full turn in all), never up past the head.
            Track(Weapon, new BoneKey(0f), new BoneKey(0.1f, Rotation: 100f), new BoneKey(0.5f, Rotation: 95f), new BoneKey(0.85f, Rotation: 95f), new BoneKey(1.1f, Rotation: 200f), new BoneKey(1.3f, Rotation: 360f)),
            Track(Head, new BoneKey(0f), new BoneKey(0.15f, Rotation: -4f), new BoneKey(0.5f, Y: 2f, Rotation: 3f), new BoneKey(0.85f, Y: 2f, Rotation: 5f), new BoneKey(1.3f)),
            Track(Aura, new BoneKey(0f), new BoneKey(0.5f, Scale: 1.06f, Alpha: 1f), new BoneKey(0.85f, Scale: 1.08f, Alpha: 1f), new BoneKey(1.3f)),
            .. Follow(1.3f, 8f, 0.3f),
            VeilHidden,
        ]),
        HitClip(1f),
        DieClip(dropWeapon: true),
    ];

    private static FigureClip[] MonsterClips() =>
    [
        new("idle", 2f, true,
        [
            Track(Hips, new BoneKey(0f), new BoneKey(1f, Y: -4f), new BoneKey(2f)),
            Track(Torso, new BoneKey(0f, Rotation: 2f), new BoneKey(1f, Rotation: -2f, Scale: 1.03f), new BoneKey(2f, Rotation: 2f)),
            Track(Head, new BoneKey(0f, Rotation: -4f), new BoneKey(1f, Rotation: 4f, Y: -3f), new BoneKey(2f, Rotation: -4f)),
            Track(ArmL, new BoneKey(0f, Rotation: -5f), new BoneKey(1f, Rotation: 4f), new BoneKey(2f, Rotation: -5f)),
            Track(ArmR, new BoneKey(0f, Rotation: 5f), new BoneKey(1f, Rotation: -4f), new BoneKey(2f, Rotation: 5f)),
            Track(Hair, new BoneKey(0f, Rotation: 3f), new BoneKey(1.1f, Rotation: -3f), new BoneKey(2f, Rotation: 3f)),
            Track(Robe, new BoneKey(0f, Rotation: -2f), new BoneKey(1.1f, Rotation: 2f), new BoneKey(2f, Rotation: -2f)),
            Track(Sash, new BoneKey(0f, Rotation: 5f), new BoneKey(1.2f, Rotation: -6f), new BoneKey(2f, Rotation: 5f)),
            Track(Aura, new BoneKey(0f, Alpha: 0.7f), new BoneKey(1f, Scale: 1.04f, Alpha: 1f), new BoneKey(2f, Alpha: 0.7f)),
            VeilHidden,
        ]),
        new("attack", 0.8f, false,
        [
            // Rear back, then lunge and rake with both claws.
            Track(Hips, new BoneKey(0f), new BoneKey(0.3f, Y: -8f), new BoneKey(0.42f, X: 20f, Y: 4f, Easing: KeyEasing.Linear), new BoneKey(0.8f)),
            Track(Torso, new BoneKey(0f), new BoneKey(0.3f, Rotation: 10f), new BoneKey(0.42f, Rotation: -14f), new BoneKey(0.8f)),
            Track(ArmL, new BoneKey(0f), new BoneKey(0.3f, Rotation: -70f), new BoneKey(0.42f, Rotation: 12f), new BoneKey(0.8f)),
            Track(ArmR, new BoneKey(0f), new BoneKey(0.3f, Rotation: 70f), new BoneKey(0.42f, Rotation: -12f), new BoneKey(0.8f)),
            Track(ForearmL, new BoneKey(0f), new BoneKey(0.3f, Rotation: 60f), new BoneKey(0.42f, Rotation: 10f), new BoneKey(0.8f)),
            Track(ForearmR, new BoneKey(0f), new BoneKey(0.3f, Rotation: -60f), new BoneKey(0.42f, Rotation: -10f), new BoneKey(0.8f)),
            Track(Head, new BoneKey(0f), new BoneKey(0.3f, Rotation: 8f), new BoneKey(0.42f, Rotation: -8f, Scale: 1.06f), new BoneKey(0.8f)),
            .. Follow(0.8f, 12f, 0.4f),
            VeilHidden,
        ]),
        new("skill", 1.2f, false,
        [
            // Swell and roar.
            Track(Torso, new BoneKey(0f), new BoneKey(0.45f, Scale: 1.08f), new BoneKey(0.8f, Scale: 1.08f), new BoneKey(1.2f)),
            Track(Head, new BoneKey(0f), new BoneKey(0.45f, Y: 4f, Scale: 1.1f), new BoneKey(0.8f, Y: 4f, Scale: 1.1f), new BoneKey(1.2f)),
            Track(ArmL, new BoneKey(0f), new BoneKey(0.45f, Rotation: -40f), new BoneKey(1.2f)),
            Track(ArmR, new BoneKey(0f), new BoneKey(0.45f, Rotation: 40f), new BoneKey(1.2f)),
            Track(ForearmL, new BoneKey(0f), new BoneKey(0.45f, Rotation: 70f), new BoneKey(1.2f)),
            Track(ForearmR, new BoneKey(0f), new BoneKey(0.45f, Rotation: -70f), new BoneKey(1.2f)),
            Track(Aura, new BoneKey(0f), new BoneKey(0.45f, Scale: 1.08f, Alpha: 1f), new BoneKey(1.2f)),
            .. Follow(1.2f, 8f, 0.3f),
            VeilHidden,
        ]),
        HitClip(1.3f),
        DieClip(dropWeapon: false),
    ];

    /// <summary>Knocked back for a moment, then upright again.</summary>
    private static FigureClip HitClip(float strength) => new("hit", 0.45f, false,
    [
        Track(Hips, new BoneKey(0f), new BoneKey(0.08f, X: -12f * strength, Easing: KeyEasing.Linear), new BoneKey(0.45f)),
        Track(Torso, new BoneKey(0f), new BoneKey(0.08f, Rotation: 10f * strength, Easing: KeyEasing.Linear), new BoneKey(0.45f)),
        Track(Head, new BoneKey(0f), new BoneKey(0.08f, Rotation: 10f * strength), new BoneKey(0.45f)),
        Track(ArmL, new BoneKey(0f), new BoneKey(0.1f, Rotation: -25f), new BoneKey(0.45f)),
        Track(ArmR, new BoneKey(0f), new BoneKey(0.1f, Rotation: 25f), new BoneKey(0.45f)),
        .. Follow(0.45f, 12f, 0.25f),
        VeilHidden,
    ]);

    /// <summary>The moment of the die clip whose pose the ink veil is painted from.</summary>
    public const float DissolveAt = 0.6f;

    /// <summary>
    /// Sinks to the knees and slumps; then the whole figure turns to ink at once: the veil, the
    /// slumped pose painted in ink, darkens over every part together, the parts go when it covers
    /// them, and the ink drifts up and thins away. Holds the empty last pose.
    /// </summary>
    private static FigureClip DieClip(bool dropWeapon) => new("die", 1.2f, false,
    [
        // The blade tips out of the slack hand rather than dig into the ground under the knees.
        .. dropWeapon ? [Track(Weapon, new BoneKey(0f), new BoneKey(0.45f, Rotation: 40f), new BoneKey(1.2f, Rotation: 46f))] : Array.Empty<BoneTrack>(),
        Track(Root, new BoneKey(0f), new BoneKey(DissolveAt, Easing: KeyEasing.Step), new BoneKey(DissolveAt + 0.01f, Alpha: 0f)),
        Track(Shadow, new BoneKey(0f), new BoneKey(DissolveAt), new BoneKey(1.2f, Scale: 1.2f, Alpha: 0f)),
        Track(Veil, new BoneKey(0f, Alpha: 0f), new BoneKey(0.3f, Alpha: 0f), new BoneKey(DissolveAt, Alpha: 1f), new BoneKey(1.2f, Y: 14f, Scale: 1.06f, Alpha: 0f)),
        // The knees give: the hips drop and the legs fold away under the robe.
        Track(Hips, new BoneKey(0f), new BoneKey(0.45f, Y: -40f, Easing: KeyEasing.Linear), new BoneKey(1.2f, Y: -46f)),
        Track(Torso, new BoneKey(0f), new BoneKey(0.45f, Rotation: -12f), new BoneKey(1.2f, Rotation: -20f)),
        Track(Head, new BoneKey(0f), new BoneKey(0.45f, Rotation: 10f), new BoneKey(1.2f, Rotation: 22f)),
        Track(LegL, new BoneKey(0f), new BoneKey(0.45f, Rotation: -10f, Scale: 0.7f), new BoneKey(1.2f, Rotation: -12f, Scale: 0.7f)),
        Track(LegR, new BoneKey(0f), new BoneKey(0.45f, Rotation: 10f, Scale: 0.7f), new BoneKey(1.2f, Rotation: 12f, Scale: 0.7f)),
        Track(Robe, new BoneKey(0f), new BoneKey(0.45f, Scale: 0.8f), new BoneKey(1.2f, Scale: 0.78f)),
        Track(ArmL, new BoneKey(0f), new BoneKey(0.5f, Rotation: 8f), new BoneKey(1.2f, Rotation: 12f)),
        Track(ArmR, new BoneKey(0f), new BoneKey(0.5f, Rotation: -8f), new BoneKey(1.2f, Rotation: -16f)),
        Track(Aura, new BoneKey(0f), new BoneKey(0.4f, Alpha: 0f)),
        Track(Hair, new BoneKey(0f), new BoneKey(0.4f, Rotation: -8f), new BoneKey(0.7f, Rotation: 6f), new BoneKey(1.2f)),
        Track(Sash, new BoneKey(0f), new BoneKey(0.45f, Rotation: 16f), new BoneKey(0.8f, Rotation: -8f), new BoneKey(1.2f)),
    ]);
}
