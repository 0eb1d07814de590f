using Cloudpeak.Desktop.Storage;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Desktop.Hosting;

/// <summary>What the window shows instead of the game when the save cannot be opened: the reason, in the player's words.</summary>
internal static class StartFailureScreen
{
    public const string NodeName = "StartFailure";

    public static Node Show(Node uiRoot, StoreOpenFailure failure)
    {
        Console.Error.WriteLine(failure.Message);
        var panel = uiRoot.AddChild(new Image(NodeName) { Color = Color.FromHex("1A0A0C") });
        panel.Stretch();
        var text = panel.AddChild(new Text("messageTxt")
        {
            Content = failure.PlayerMessage,
            FontSize = 34f,
            Color = Color.FromHex("E9C97A"),
            Alignment = TextAnchor.MiddleCenter,
        });
        text.Stretch(60f, 60f, 60f, 60f);
        return panel;
    }
}
