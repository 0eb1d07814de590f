using System.Numerics;
using Cloudpeak.Engine.Resources;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Controls;

/// <summary>
/// A sprite, by resource name or given directly, tinted by <see cref="Color"/>. Without a sprite it
/// draws a plain rectangle of its colour. Grey draws it desaturated (locked features).
/// </summary>
public class Image : Node
{
    private string? spriteName;
    private float fillAmount = 1f;

    public Image(string name = "Image")
        : base(name)
    {
        RaycastTarget = true;
    }

    /// <summary>The resource name of the sprite ("GoodIcon/…"); setting it loads the sprite.</summary>
    public string? SpriteName
    {
        get => spriteName;
        set
        {
            spriteName = value;
            Sprite = string.IsNullOrEmpty(value) ? null : EngineResources.Sprites.GetSprite(value);
        }
    }

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Draws the image desaturated.</summary>
    public bool Grey { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>The drawn fraction of a filled image, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fits the sprite inside the rectangle without stretching it (simple images only).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The colour the renderer multiplies the sprite by (buttons darken while pressed).</summary>
    public virtual Color EffectiveColor => Color;

    /// <summary>Sizes the rectangle to the sprite's pixels (one pixel per design unit).</summary>
    public void SetNativeSize()
    {
        if (Sprite == null)
        {
            return;
        }

        AnchorMax = AnchorMin;
        SizeDelta = new Vector2(Sprite.Width, Sprite.Height);
    }
}
