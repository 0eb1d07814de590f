namespace Cloudpeak.Engine.Resources;

/// <summary>
/// A bitmap by resource name: premultiplied RGBA, 8 bits a channel, rows top to bottom.
/// <see cref="Border"/> gives the nine-slice insets in pixels (all zero for a plain sprite).
/// A host that has copied the pixels to the GPU may release them (<see cref="ReleasePixels"/>),
/// so a sprite on screen is not kept twice.
/// </summary>
public sealed class Sprite
{
    private byte[]? rgba;

    public Sprite(string name, int width, int height, byte[] rgba, SpriteBorder border = default, bool isPlaceholder = false)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Sprite '{name}': {width}x{height} does not match {rgba.Length} bytes.");
        }

        Name = name;
        Width = width;
        Height = height;
        this.rgba = rgba;
        Border = border;
        IsPlaceholder = isPlaceholder;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels; throws once they were released.</summary>
    public byte[] Rgba => rgba ?? throw new InvalidOperationException($"Sprite '{Name}': its pixels were released once it was uploaded.");

    /// <summary>False once <see cref="ReleasePixels"/> ran.</summary>
    public bool HasPixels => rgba != null;

    /// <summary>Drops the pixel array; for a host that keeps its own copy (a texture) and needs no other.</summary>
    public void ReleasePixels() => rgba = null;

    public SpriteBorder Border { get; }

    /// <summary>True for the visible stand-in drawn when a name has no generator.</summary>
    public bool IsPlaceholder { get; }
}

/// <summary>Nine-slice insets in pixels.</summary>
public readonly record struct SpriteBorder(int Left, int Top, int Right, int Bottom);
