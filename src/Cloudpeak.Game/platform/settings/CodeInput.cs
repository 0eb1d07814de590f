/*
 * Builds a centred, single-style input field under a given parent node and returns it, so the
 * caller can keep the reference and read its text later.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Online;

/// <summary>The text box of the settings' dialogs: a sliced field with a grey hint while empty.</summary>
public static class CodeInput
{
    /// <summary>
    /// The default limit of 40 exceeds GiftCodes.MaxLength (32), so an overlong code reaches Redeem
    /// and is refused there instead of being cut short.
    /// </summary>
    public static InputField Add(Node parent, string name, string hint, float width = 480f, int limit = 40)
    {
        var input = parent.AddChild(new InputField(name) { SpriteName = ViewKit.InputSprite, Type = ImageType.Sliced, CharacterLimit = limit });
        input.SizeDelta = new Vector2(width, 80f);
        input.TextComponent.Alignment = TextAnchor.MiddleCenter;
        input.TextComponent.Color = ViewKit.Paper;
        input.Placeholder.Content = hint;
        input.Placeholder.Alignment = TextAnchor.MiddleCenter;
        input.Placeholder.Color = ViewKit.Mist.WithAlpha(0.6f);
        return input;
    }
}
