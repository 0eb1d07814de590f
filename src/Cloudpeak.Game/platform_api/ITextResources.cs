namespace Cloudpeak.Game.PlatformApi;

/// <summary>Text resources by path, such as "Config/data_goods".</summary>
public interface ITextResources
{
    /// <summary>The text of the resource, or null when there is none.</summary>
    string? Load(string path);
}
