/*
 * Guards the typed references that templates hand to their behaviours. The first test builds every
 * registered template, finds the required node-holding properties by reflection (Parts,
 * HoldsNodes), unfolds their values into nodes (NodesOf) and demands that each node lies in the
 * tree just built. The second opens one real view and compares its typed parts with the nodes
 * found by path.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Shell.Views;

public class TypedTemplateTests
{
    /// <summary>
    /// Node and Node? are the same runtime type, so the nullable mark has to be read from the
    /// property's metadata.
    /// </summary>
    private static readonly NullabilityInfoContext Nullability = new();

    private readonly ViewHost views = ViewHost.Fresh();

    // A behaviour's parts are its required properties that hold nodes, which its template's builder must
    // set; a required setting (which building a panel shows, where a place stands) is not a part.
    private static IEnumerable<PropertyInfo> Parts(Type behaviour) =>
        behaviour.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(p => p.GetCustomAttribute<RequiredMemberAttribute>() != null && HoldsNodes(p.PropertyType, []));

    // A node or behaviour, a collection of them, or a record of parts.
    private static bool HoldsNodes(Type type, HashSet<Type> seen)
    {
        // IsAssignableFrom accepts subclasses too, so a Text or a Button counts as a node.
        if (typeof(Node).IsAssignableFrom(type) || typeof(Behaviour).IsAssignableFrom(type))
        {
            return true;
        }

        // Stops endless recursion on a record that refers to itself. Answering false loses
        // nothing: a first visit that found a node has already made every caller return true.
        if (!seen.Add(type))
        {
            return false;
        }

        if (type.IsArray)
        {
            return HoldsNodes(type.GetElementType()!, seen);
        }

        if (type.IsGenericType && typeof(System.Collections.IEnumerable).IsAssignableFrom(type))
        {
            // One matching type argument is enough, so a dictionary from string to Node counts as
            // holding nodes.
            return type.GetGenericArguments().Any(t => HoldsNodes(t, seen));
        }

        // The compiler gives record classes a non-public EqualityContract property, which serves
        // here as the mark of a record.
        var isRecord = type.GetProperty("EqualityContract", BindingFlags.Instance | BindingFlags.NonPublic) != null;
        return isRecord && type.GetProperties().Any(p => HoldsNodes(p.PropertyType, seen));
    }

    [Fact]
    public void Every_part_a_template_hands_its_behaviours_is_set_and_lies_in_the_tree_it_built()
    {
        var checkedParts = new List<string>();
        foreach (var name in Templates.Names)
        {
            var root = Templates.Create(name)!;
            // The root joins the set because behaviours and parts may sit on it as well as below
            // it.
            var tree = root.Descendants<Node>().Append(root).ToHashSet();
            var behaviours = tree.SelectMany(n => n.Behaviours).ToList();
            foreach (var behaviour in behaviours)
            {
                foreach (var part in Parts(behaviour.GetType()))
                {
                    var label = $"{name}: {behaviour.GetType().Name}.{part.Name}";
                    // NodesOf is an iterator, so its own check for an unset part runs only when
                    // ToList walks it.
                    var nodes = NodesOf(part.GetValue(behaviour), label).ToList();
                    // Catches a part that is set but is an empty collection, which the check over
                    // all nodes would let pass.
                    Assert.True(nodes.Count > 0, label + " holds no node");
                    Assert.All(nodes, node => Assert.True(tree.Contains(node), $"{label} holds '{node.Name}', which is not in the tree it built"));
                    checkedParts.Add($"{behaviour.GetType().Name}.{part.Name}");
                }
            }

            root.Destroy();
        }

        // The loops above would also pass if reflection found no parts at all, so three known ones
        // must turn up among those checked.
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
                    // A part declared nullable is one the template may leave out (a tab a screen does not have).
                    if (member.GetValue(value) == null && Nullability.Create(member).ReadState == NullabilityState.Nullable)
                    {
                        continue;
                    }

                    // The label grows with each level, so a failure names the whole path to the
                    // missing member. An unset member not declared nullable fails in the nested
                    // call.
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

        // Same compares references, so a second node with equal content would not pass.
        Assert.Same(view.Node.Find("bg/titleBg/titleTxt"), view.TitleTxt);
        Assert.Same(view.Node.Find("bg/btn1"), view.Btn1);
        Assert.Same(view.Node.Find("bg/btn2/btnTxt2"), view.BtnTxt2);
        Assert.Same(view.Node.Find("bg/dropScroll"), view.Tiles.View);
        views.RunFrames(1);
    }
}
