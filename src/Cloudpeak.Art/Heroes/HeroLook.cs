namespace Cloudpeak.Art;

/// <summary>
/// What the tables say about the hero behind a model number: element (1 金, 2 木, 3 水, 4 火, 5 土)
/// and school (1 武修, 2 体修, 3 剑修, 4 灵修, 5 术修). The host passes a lookup built from the hero
/// table; without one, both are derived from the model number so every model still looks its own.
/// </summary>
public readonly record struct HeroLook(int Element, int School)
{
    public static HeroLook Derived(int model) => new(((model - 1) % 5) + 1, (((model - 1) / 5) % 5) + 1);
}
