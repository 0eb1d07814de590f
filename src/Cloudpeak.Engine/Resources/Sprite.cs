namespace Cloudpeak.Engine.Resources;

/// <summary>
/// A bitmap by resource name: premultiplied RGBA, 8 bits a channel, rows top to bottom.
/// <see cref="Border"/> gives the nine-slice insets in pixels (all zero for a plain sprite).
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, byte[] rgba, SpriteBorder border = default, bool isPlaceholder = false)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Sprite '{name}': {width}x{height} does not match {rgba.Length} bytes.");
        }

        Name = name;
        Width = width;
        Height = height;
        Rgba = rgba;
        Border = border;
        IsPlaceholder = isPlaceholder;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    public SpriteBorder Border { get; }

    /// <summary>True for the visible stand-in drawn when a name has no generator.</summary>
    public bool IsPlaceholder { get; }
}

/// <summary>Nine-slice insets in pixels.</summary>
public readonly record struct SpriteBorder(int Left, int Top, int Right, int Bottom);
