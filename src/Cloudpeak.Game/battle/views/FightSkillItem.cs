using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>
/// The skill banner: the caster's portrait and the skill's name slide in from its side of the screen
/// (heroes from the left, monsters from the right) and stay for two seconds.
/// </summary>
public sealed class FightSkillItem : Node
{
    public const float SlideFrom = 300f;
    public const float SlideSeconds = 0.2f;
    public const float ShowSeconds = 2f;

    public static readonly Vector2 BannerSize = new(440f, 84f);

    private float elapsed = -1f;
    private float startX;

    public FightSkillItem(string name)
        : base(name)
    {
        var bg = AddChild(new Image("bg") { SpriteName = "UI/title_bar", Type = ImageType.Sliced, RaycastTarget = false });
        bg.Stretch();
        Pic = bg.AddChild(new Image("pic") { PreserveAspect = true, RaycastTarget = false });
        Pic.Place(new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(84f, 84f));
        Pic.Pivot = new Vector2(0f, 0.5f);
        NameTxt = bg.AddChild(new Text("nameTxt")
        {
            FontSize = 38f,
            MinFontSize = 24f,
            Alignment = TextAnchor.MiddleCenter,
            Wrap = false,
            Color = ViewKit.Gold,
            OutlineColor = ViewKit.Ink,
            OutlineWidth = 3f,
            RaycastTarget = false,
        });
        NameTxt.Stretch(100f, 0f, 16f, 0f);
        SetActive(false);
    }

    public Image Pic { get; }

    public Text NameTxt { get; }

    /// <summary>Shows the banner of <paramref name="skill"/> cast by <paramref name="unit"/>, starting it over.</summary>
    public void Show(FightItem unit, SkillCfg skill)
    {
        NameTxt.Content = skill.name;
        Pic.Sprite = UITool.LoadPic(unit.partnerCfg.model);
        startX = unit.isHero ? -SlideFrom : SlideFrom;
        AnchoredPosition = new Vector2(startX, AnchoredPosition.Y);
        elapsed = 0f;
        SetActive(true);
    }

    public void Tick(float deltaTime)
    {
        if (elapsed < 0f)
        {
            return;
        }

        elapsed += deltaTime;
        var t = Math.Min(elapsed / SlideSeconds, 1f);
        AnchoredPosition = new Vector2(startX * (1f - t), AnchoredPosition.Y);
        if (elapsed >= ShowSeconds)
        {
            Hide();
        }
    }

    public void Hide()
    {
        elapsed = -1f;
        SetActive(false);
    }
}
