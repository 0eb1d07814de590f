using System.Diagnostics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Resources;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Shell;

public static partial class UITool
{
    /// <summary>The grey look of locked buttons; the renderer draws <see cref="Image.Grey"/> images with it.</summary>
    public const string garyMaterial = "Material/SpriteGrey";

    private static Stopwatch? computingTime;

    /// <summary>Greys (or restores) every image under <paramref name="node"/>, hidden ones included.</summary>
    public static void SetGary(Node node, bool grey)
    {
        if (node is Image self)
        {
            self.Grey = grey;
        }

        foreach (var image in node.Descendants<Image>(includeInactive: true))
        {
            image.Grey = grey;
        }
    }

    public static Sprite LoadGoodIcon(string icon) => EngineResources.Sprites.GetSprite("GoodIcon/" + icon);

    public static Sprite LoadPic(long modelId) => EngineResources.Sprites.GetSprite("Pic/" + modelId);

    /// <summary>The portrait of a hero by its id; the placeholder (logged) when the hero is unknown.</summary>
    public static Sprite LoadParnterPic(long partnerId)
    {
        var cfg = data_partnerList.Instance.getCfg(partnerId);
        return EngineResources.Sprites.GetSprite("Pic/" + (cfg?.model ?? partnerId));
    }

    /// <summary>A new copy of the template <paramref name="template"/> ("Panel/GoodsItem") under <paramref name="parent"/>.</summary>
    public static Node? Instantiate(string template, Node parent)
    {
        var node = Templates.Create(template);
        node?.SetParent(parent);
        return node;
    }

    /// <summary>Starts the debug stopwatch read by <see cref="StopComputingTime"/>.</summary>
    public static void StartComputingTime()
    {
        computingTime ??= new Stopwatch();
        computingTime.Restart();
    }

    /// <summary>Logs how long it has been since <see cref="StartComputingTime"/>, as "label: n ms".</summary>
    public static void StopComputingTime(string label)
    {
        if (computingTime == null)
        {
            return;
        }

        computingTime.Stop();
        Platform.Log.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}: {1} ms", label, computingTime.ElapsedMilliseconds));
    }
}
