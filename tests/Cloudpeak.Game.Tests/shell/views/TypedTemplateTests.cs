using System.Reflection;
using System.Runtime.CompilerServices;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Shell.Views;

public class TypedTemplateTests
{
    private readonly ViewHost views = ViewHost.Fresh();

    // A behaviour's parts are its required properties, which its template's builder must set.
    private static IEnumerable<PropertyInfo> Parts(Type behaviour) =>
        behaviour.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(p => p.GetCustomAttribute<RequiredMemberAttribute>() != null);

    [Fact]
    public void Every_part_a_template_hands_its_behaviours_is_set_and_lies_in_the_tree_it_built()
    {
        var checkedParts = new List<string>();
        foreach (var name in Templates.Names)
        {
            var root = Templates.Create(name)!;
            var tree = root.Descendants<Node>().Append(root).ToHashSet();
            var behaviours = tree.SelectMany(n => n.Behaviours).ToList();
            foreach (var behaviour in behaviours)
            {
                foreach (var part in Parts(behaviour.GetType()))
                {
                    var label = $"{name}: {behaviour.GetType().Name}.{part.Name}";
                    var nodes = NodesOf(part.GetValue(behaviour), label).ToList();
                    Assert.NotEmpty(nodes);
                    Assert.All(nodes, node => Assert.True(tree.Contains(node), $"{label} holds '{node.Name}', which is not in the tree it built"));
                    checkedParts.Add($"{behaviour.GetType().Name}.{part.Name}");
                }
            }

            root.Destroy();
        }

        Assert.Contains("AwardView.TitleTxt", checkedParts);
        Assert.Contains("AwardView.Tiles", checkedParts);
        Assert.Contains("GoodGetView.Partner", checkedParts);
    }

    // The nodes a part stands for: a node, a behaviour's node, or every node of a group of parts.
    private static IEnumerable<Node> NodesOf(object? value, string label)
    {
        Assert.True(value != null, label + " is not set");
        switch (value)
        {
            case Node node:
                yield return node;
                break;
            case Behaviour behaviour:
                yield return behaviour.Node;
                break;
            case System.Collections.IEnumerable many:
                foreach (var item in many)
                {
                    foreach (var node in NodesOf(item, label))
                    {
                        yield return node;
                    }
                }

                break;
            default:
                foreach (var member in value.GetType().GetProperties().Where(p => p.GetIndexParameters().Length == 0 && p.Name != "EqualityContract"))
                {
                    foreach (var node in NodesOf(member.GetValue(value), $"{label}.{member.Name}"))
                    {
                        yield return node;
                    }
                }

                break;
        }
    }

    [Fact]
    public void A_typed_part_is_the_node_found_at_its_old_path()
    {
        var view = GUIManager.Instance.OpenView<AwardView>(AwardView.ViewName)!;

        Assert.Same(view.Node.Find("bg/titleBg/titleTxt"), view.TitleTxt);
        Assert.Same(view.Node.Find("bg/btn1"), view.Btn1);
        Assert.Same(view.Node.Find("bg/btn2/btnTxt2"), view.BtnTxt2);
        Assert.Same(view.Node.Find("bg/dropScroll"), view.Tiles.View);
        views.RunFrames(1);
    }
}
