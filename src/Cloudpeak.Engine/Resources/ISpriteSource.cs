namespace Cloudpeak.Engine.Resources;

/// <summary>Sprites by resource name ("GoodIcon/…", "Pic/…", "Textures/…", "TaskBg/…", "Title/…").</summary>
public interface ISpriteSource
{
    /// <summary>Never null: an unknown name gives a visible placeholder and one log line.</summary>
    Sprite GetSprite(string name);
}
