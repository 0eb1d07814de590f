using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>
/// A floating number over a card: it rises 130 units while growing from half size in 0.3 s, then
/// fades out in a second. Its times do not follow the battle speed, so numbers stay readable.
/// </summary>
public sealed class FightFly : Node
{
    public const float Rise = 130f;
    public const float RiseSeconds = 0.3f;
    public const float FadeSeconds = 1f;

    public static readonly Color DamageColor = Color.FromHex("FF6A55");
    public static readonly Color HealColor = Color.FromHex("7ED69A");
    public static readonly Color SealColor = Color.FromHex("B9A7E8");

    private Vector2 start;
    private float elapsed = -1f;

    public FightFly(string name)
        : base(name)
    {
        SizeDelta = new Vector2(260f, 80f);
        AnchorMin = AnchorMax = Pivot = new Vector2(0.5f, 0.5f);
        Glow = AddChild(new Image("glow") { RaycastTarget = false });
        Glow.Stretch(20f, 0f, 20f, 0f);
        Txt = AddChild(new Text("txt")
        {
            FontSize = 40f,
            Alignment = TextAnchor.MiddleCenter,
            Wrap = false,
            OutlineColor = ViewKit.Ink,
            OutlineWidth = 3f,
            RaycastTarget = false,
        });
        Txt.Stretch();
        SetActive(false);
    }

    public Image Glow { get; }

    public Text Txt { get; }

    public bool IsFlying => elapsed >= 0f;

    /// <summary>Starts the number at <paramref name="at"/> (in the parent's space from its centre).</summary>
    public void Play(string text, Color color, string glow, float fontSize, Vector2 at)
    {
        Txt.Content = text;
        Txt.Color = color;
        Txt.FontSize = fontSize;
        Glow.SpriteName = glow;
        start = at;
        AnchoredPosition = at;
        Scale = new Vector2(0.5f, 0.5f);
        Alpha = 1f;
        elapsed = 0f;
        SetActive(true);
        SetAsLastSibling();
    }

    /// <summary>Moves the number on; false once it has faded and can go back to the pool.</summary>
    public bool Tick(float deltaTime)
    {
        if (elapsed < 0f)
        {
            return false;
        }

        elapsed += deltaTime;
        var rise = Math.Min(elapsed / RiseSeconds, 1f);
        AnchoredPosition = start + new Vector2(0f, Rise * rise);
        var size = 0.5f + (0.5f * rise);
        Scale = new Vector2(size, size);
        Alpha = Math.Clamp(1f - ((elapsed - RiseSeconds) / FadeSeconds), 0f, 1f);
        if (elapsed < RiseSeconds + FadeSeconds)
        {
            return true;
        }

        elapsed = -1f;
        SetActive(false);
        return false;
    }
}
