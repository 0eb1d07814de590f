using System.Reflection;

namespace Cloudpeak.Game.PlatformApi;

/// <summary>
/// The game's shipped text resources (the config tables), embedded in this assembly under
/// their resource names. The desktop host and the tests read the tables through this same class.
/// </summary>
public sealed class EmbeddedTextResources : ITextResources
{
    private readonly Assembly assembly = typeof(EmbeddedTextResources).Assembly;

    public string? Load(string path)
    {
        using var stream = assembly.GetManifestResourceStream(path);
        if (stream == null)
        {
            return null;
        }

        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
