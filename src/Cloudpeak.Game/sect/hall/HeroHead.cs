/*
 * Builds a hero's round ground with the head image inside it, and lets Set swap both sprites for
 * another hero without rebuilding the nodes.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>A hero's head on the round ground of its star colour, as the hall's rows show it.</summary>
public sealed record HeroHead(Image Bg, Image Head)
{
    public static HeroHead Build(Node parent, Vector2 position, float size = 110f)
    {
        var bg = parent.AddChild(new Image("headBg") { SpriteName = "Textures/StoneUI/partnerBg2", RaycastTarget = false });
        bg.Place(new Vector2(0f, 0.5f), position, new Vector2(size, size));
        bg.Pivot = new Vector2(0f, 0.5f);
        var head = bg.AddChild(new Image("head") { PreserveAspect = true, RaycastTarget = false });
        // The inset of 8 on each side leaves a 94 by 94 area for the head at the default size of
        // 110.
        head.Stretch(8f, 8f, 8f, 8f);
        return new HeroHead(bg, head);
    }

    public void Set(PartnerVo vo)
    {
        // A hero without a star config falls back to colour 0 for choosing the ground.
        Bg.SpriteName = "Textures/StoneUI/partnerBg" + UITool.GetPartnerBg(vo.starCfg?.color ?? 0);
        Head.SpriteName = IconListMove.HeadSprite(vo.id);
    }
}
