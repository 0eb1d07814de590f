/*
 * Builds and fills one tappable cell of the owned-hero list. Build makes the node tree under the
 * template name and attaches this behaviour to the button. FightReadyView.FillHero then sets
 * clicked and calls SetData for each cell it fills, and a tap goes from Btn through clicked back
 * to the view.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>An owned hero in the lineup screen's list, checked while it has a seat.</summary>
public sealed class FightReadyItem2 : BaseItem
{
    public const string TemplateName = "Panel/FightReadyItem2";
    public const string FramePrefix = "Textures/PartnerUI/fight_bg";
    public static readonly Vector2 Size = new(120f, 150f);

    public required FightFace Face { get; init; }

    public required Button Btn { get; init; }

    public required Image Check { get; init; }

    public PartnerVo? vo { get; private set; }

    /// <summary>The hero was tapped; the lineup screen decides what that means.</summary>
    public Action<FightReadyItem2>? clicked;

    [Template(TemplateName)]
    internal static Node Build()
    {
        var btn = new Button("FightReadyItem2") { Color = Color.White.WithAlpha(0f), PressedTint = new Color(0.85f, 0.85f, 0.85f, 1f) };
        btn.SizeDelta = Size;
        var face = FightFace.Build(btn, FramePrefix);
        var check = face.frame.AddChild(new Image("check") { SpriteName = "UI/check", RaycastTarget = false });
        check.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 6f), new Vector2(56f, 56f));
        btn.AddBehaviour(new FightReadyItem2 { Face = face, Btn = btn, Check = check });
        return btn;
    }

    /// <summary>
    /// The listener reads clicked when the tap comes, so the view may set or replace it later;
    /// while it is null a tap does nothing.
    /// </summary>
    protected override void Awake() => Btn.OnClick.AddListener(() => clicked?.Invoke(this));

    public void SetData(PartnerVo partner)
    {
        // Stored before the config check, so a tap still carries the right hero when cfg is null
        // and the face stays as it was.
        vo = partner;
        if (partner.cfg != null)
        {
            Face.Show(partner.cfg, partner.starCfg?.color ?? 0);
        }

        Check.SetActive(partner.sit > 0);
    }
}
