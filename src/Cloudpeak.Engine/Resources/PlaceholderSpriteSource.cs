using System.Collections.Concurrent;

namespace Cloudpeak.Engine.Resources;

/// <summary>
/// Headless stand-in for the art provider: every name gives the same small magenta checker, made
/// once per name as the art provider keeps its sprites, so headless frames allocate as the game's do.
/// </summary>
public sealed class PlaceholderSpriteSource : ISpriteSource
{
    private const int Size = 8;

    private readonly ConcurrentDictionary<string, Sprite> made = new();

    public Sprite GetSprite(string name) => made.GetOrAdd(name, Create);

    /// <summary>The visible stand-in for a sprite that has no generator.</summary>
    public static Sprite Create(string name)
    {
        var rgba = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var i = ((y * Size) + x) * 4;
                var bright = ((x / 2) + (y / 2)) % 2 == 0;
                rgba[i] = bright ? (byte)255 : (byte)40;
                rgba[i + 1] = 0;
                rgba[i + 2] = bright ? (byte)255 : (byte)40;
                rgba[i + 3] = 255;
            }
        }

        return new Sprite(name, Size, Size, rgba, default, isPlaceholder: true);
    }
}
