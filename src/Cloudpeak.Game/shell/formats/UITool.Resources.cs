using System.Diagnostics;
using System.Runtime.CompilerServices;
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

    private static readonly RunState<ConditionalWeakTable<Text, StrongBox<Color>>> Greyed = new(() => new());
    private static readonly RunState<Stopwatch> ComputingTime = new(() => new());

    /// <summary>
    /// Greys (or restores) every image and label under <paramref name="node"/>, hidden ones included:
    /// locked features look switched off.
    /// </summary>
    public static void SetGary(Node node, bool grey)
    {
        var all = node.Descendants<Node>(includeInactive: true).Prepend(node);
        foreach (var each in all)
        {
            switch (each)
            {
                case Image image:
                    image.Grey = grey;
                    break;
                case Text text:
                    SetGary(text, grey);
                    break;
            }
        }
    }

    // A label keeps its own colour aside while grey, so that ungreying gives it back exactly.
    private static void SetGary(Text text, bool grey)
    {
        if (grey)
        {
            var greyed = Greyed.Value;
            if (!greyed.TryGetValue(text, out var box))
            {
                box = new StrongBox<Color>(text.Color);
                greyed.Add(text, box);
            }

            var own = box.Value;
            var luma = (0.3f * own.R) + (0.59f * own.G) + (0.11f * own.B);
            text.Color = new Color(luma, luma, luma, own.A);
        }
        else if (Greyed.Current is { } greyed && greyed.TryGetValue(text, out var box))
        {
            text.Color = box.Value;
            greyed.Remove(text);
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
        ComputingTime.Value.Restart();
    }

    /// <summary>Logs how long it has been since <see cref="StartComputingTime"/>, as "label: n ms".</summary>
    public static void StopComputingTime(string label)
    {
        if (ComputingTime.Current is not { } computingTime)
        {
            return;
        }

        computingTime.Stop();
        Platform.Log.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}: {1} ms", label, computingTime.ElapsedMilliseconds));
    }
}
