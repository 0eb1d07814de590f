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
                    var value = part.GetValue(behaviour);
                    Assert.True(value != null, $"{name}: {behaviour.GetType().Name}.{part.Name} is not set");
                    var node = value as Node ?? (value as Behaviour)?.Node;
                    Assert.True(node == null || tree.Contains(node), $"{name}: {behaviour.GetType().Name}.{part.Name} is not in the tree it built");
                    checkedParts.Add($"{behaviour.GetType().Name}.{part.Name}");
                }
            }

            root.Destroy();
        }

        Assert.Contains("AwardView.TitleTxt", checkedParts);
        Assert.Contains("AwardView.Tiles", checkedParts);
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
