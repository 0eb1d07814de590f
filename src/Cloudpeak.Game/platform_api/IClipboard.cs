/*
 * Gives game code read and write access to clipboard text.
 */
namespace Cloudpeak.Game.PlatformApi;

public interface IClipboard
{
    string Text { get; set; }
}
