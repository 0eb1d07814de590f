/*
 * Checks a sprite source that wraps another one and draws the view kit's sprites itself where the
 * inner source has only a placeholder. The shared instance wraps a source of placeholders, so a
 * real picture coming out of it must have been drawn by KitSprites. The last test swaps in
 * FixedSource to show that existing art wins over a drawing.
 */
using Cloudpeak.Engine.Resources;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Tests.Shell;

public class KitSpritesTests
{
    private readonly KitSprites sprites = new(new PlaceholderSpriteSource());

    [Fact]
    public void Every_kit_sprite_the_art_lacks_gets_a_drawing_of_its_own()
    {
        var drawings = ViewKit.SpriteNames.Select(sprites.GetSprite).ToList();
        Assert.All(drawings, s => Assert.False(s.IsPlaceholder, s.Name));
        // Hex strings compare by content, whereas Distinct on the byte arrays themselves would
        // compare references and pass for identical drawings.
        Assert.Equal(drawings.Count, drawings.Select(s => Convert.ToHexString(s.Rgba)).Distinct().Count());
        Assert.Same(sprites.GetSprite(ViewKit.PanelSprite), sprites.GetSprite(ViewKit.PanelSprite));
    }

    [Fact]
    public void Sliced_kit_sprites_keep_their_rim_and_round_ones_fade_at_the_edge()
    {
        var panel = sprites.GetSprite(ViewKit.PanelSprite);
        // Twice the left border must stay below the width, or no middle strip would be left to
        // stretch.
        Assert.True(panel.Border.Left > 0 && panel.Border.Left * 2 < panel.Width);

        var dot = sprites.GetSprite(ViewKit.RedPointSprite);
        Assert.Equal(0, dot.Rgba[3]);
        // Pixels lie row by row at four bytes each with alpha last, so the corner's alpha is byte
        // 3 and the centre's is this offset plus 3.
        var centre = ((dot.Height / 2 * dot.Width) + (dot.Width / 2)) * 4;
        Assert.Equal(255, dot.Rgba[centre + 3]);
        Assert.True(dot.Rgba[centre] >= dot.Rgba[centre + 1], "premultiplied red stays red");
    }

    [Fact]
    public void Other_names_and_real_art_pass_through_unchanged()
    {
        Assert.True(sprites.GetSprite("GoodIcon/nothing").IsPlaceholder);

        var art = new Sprite(ViewKit.PanelSprite, 4, 4, new byte[64]);
        var withArt = new KitSprites(new FixedSource(art));
        Assert.Same(art, withArt.GetSprite(ViewKit.PanelSprite));
    }

    private sealed class FixedSource(Sprite sprite) : ISpriteSource
    {
        public Sprite GetSprite(string name) => sprite;
    }
}
