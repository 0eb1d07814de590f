/*
 * Tests how scene.Input picks the node under a pointer and turns a press and release into a click.
 * Most tests stack nodes over the middle of the screen, tap there and check a shared list of
 * names, so both the winner and the order of clicks can be asserted. The choice depends on draw
 * order, active state, clipping and whether a node lets the pointer through. No frame is run in
 * these tests, so changes to the tree must take effect on the very next tap.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Tests.Input;

public class PointerRoutingTests
{
    /// <summary>
    /// The middle of the screen, where AddButton puts its buttons.
    /// </summary>
    private static readonly Vector2 Centre = new(375f, 667f);

    /// <summary>
    /// Buttons made here all cover the same 200 x 80 area around Centre, so within one parent the
    /// one added later lies on top.
    /// </summary>
    private static Button AddButton(Node parent, string name, List<string> clicks, int order = 0)
    {
        var button = parent.AddChild(new Button(name) { SortingOrder = order });
        button.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 80f));
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    private static void Tap(Scene scene, Vector2 point)
    {
        scene.Input.PointerDown(point);
        scene.Input.PointerUp(point);
    }

    [Fact]
    public void TheViewWithTheHigherDrawOrderTakesTheClickEvenWhenAddedFirst()
    {
        var scene = new Scene();
        var clicks = new List<string>();
        // Added first, this view would lie behind by sibling order; its higher SortingOrder puts
        // it in front.
        var front = scene.Root.AddChild(new Node("front") { SortingOrder = 30 });
        var back = scene.Root.AddChild(new Node("back") { SortingOrder = 20 });
        front.Stretch();
        back.Stretch();
        AddButton(front, "frontBtn", clicks);
        AddButton(back, "backBtn", clicks);

        Tap(scene, Centre);
        // Dropping below 20 sends this view behind the other, so the second tap goes to backBtn.
        front.SortingOrder = 10;
        Tap(scene, Centre);

        Assert.Equal(new[] { "frontBtn", "backBtn" }, clicks);
    }

    [Fact]
    public void InactiveNodesAreNeitherHitNorInTheWay()
    {
        var scene = new Scene();
        var clicks = new List<string>();
        AddButton(scene.Root, "under", clicks);
        // The cover and the button in the panel both lie above the first button. One is switched
        // off itself, the other through its parent, and neither may catch the tap.
        var cover = AddButton(scene.Root, "cover", clicks);
        var hiddenPanel = scene.Root.AddChild(new Node("panel"));
        hiddenPanel.Stretch();
        AddButton(hiddenPanel, "inHiddenPanel", clicks);
        hiddenPanel.SetActive(false);
        cover.SetActive(false);

        Tap(scene, Centre);

        Assert.Equal(new[] { "under" }, clicks);
    }

    [Fact]
    public void AClickOnALabelOrIconInsideAButtonReachesTheButton()
    {
        var scene = new Scene();
        var clicks = new List<string>();
        var button = AddButton(scene.Root, "btn", clicks);
        // The label and the icon fill the button and are hit first; having no click handling of
        // their own, they pass the click up to it.
        button.AddChild(new Text("label") { Content = "确定" }).Stretch();
        button.AddChild(new Image("icon")).Stretch();

        Tap(scene, Centre);

        Assert.Equal(new[] { "btn" }, clicks);
    }

    [Fact]
    public void APressThatLeavesTheButtonIsNoClick()
    {
        var scene = new Scene();
        var clicks = new List<string>();
        var button = AddButton(scene.Root, "btn", clicks);
        var pressed = 0;
        var released = 0;
        button.Pressed += () => pressed++;
        button.Released += () => released++;

        scene.Input.PointerDown(Centre);
        Assert.True(button.IsPressed);
        // The button reaches 100 units from the centre, so 300 is well outside. Released is still
        // raised, which lets a pressed look be undone, but there is no click.
        scene.Input.PointerUp(Centre + new Vector2(300f, 0f));

        Assert.Empty(clicks);
        Assert.False(button.IsPressed);
        Assert.Equal((1, 1), (pressed, released));
    }

    [Fact]
    public void ADisabledButtonSwallowsTheTapWithoutClicking()
    {
        var scene = new Scene();
        var clicks = new List<string>();
        AddButton(scene.Root, "behind", clicks);
        var locked = AddButton(scene.Root, "locked", clicks);
        // A disabled button still takes the pointer; otherwise the tap would fall through to the
        // button behind it.
        locked.Interactable = false;

        Tap(scene, Centre);

        Assert.Empty(clicks);
        Assert.True(locked.EffectiveColor.A < 1f);
    }

    [Fact]
    public void AnImageBlocksWhatIsBehindItUnlessItLetsThePointerThrough()
    {
        var scene = new Scene();
        var clicks = new List<string>();
        AddButton(scene.Root, "btn", clicks);
        var veil = scene.Root.AddChild(new Image("veil"));
        veil.Stretch();

        Tap(scene, Centre);
        Assert.Empty(clicks);

        // With RaycastTarget off the veil is still there but is skipped when looking for a hit.
        veil.RaycastTarget = false;
        Tap(scene, Centre);
        Assert.Equal(new[] { "btn" }, clicks);
    }

    [Fact]
    public void AClippingNodeHidesTheHitsOfChildrenOutsideIt()
    {
        var scene = new Scene();
        var clicks = new List<string>();
        var mask = scene.Root.AddChild(new Node("mask") { ClipChildren = true });
        mask.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        var wide = AddButton(mask, "wide", clicks);
        wide.SizeDelta = new Vector2(600f, 80f);

        // 200 to the right is inside the button, which reaches 300, but outside the mask, which
        // reaches 50, so this tap hits nothing.
        Tap(scene, Centre + new Vector2(200f, 0f));
        Tap(scene, Centre);

        Assert.Equal(new[] { "wide" }, clicks);
    }

    [Fact]
    public void PlainNodesWithPointerHandlersGetDownUpAndClick()
    {
        var scene = new Scene();
        var panel = scene.Root.AddChild(new Image("panel"));
        panel.Stretch();
        var seen = new List<string>();
        panel.PointerDown += e => seen.Add($"down {e.Position}");
        panel.PointerUp += _ => seen.Add("up");
        panel.PointerClick += e => seen.Add($"click from {e.PressPosition}");

        scene.Input.PointerDown(new Vector2(10f, 20f));
        // The pointer moved 20 units but was released over the same node, so it is still a click,
        // and the event reports where the press began.
        scene.Input.PointerUp(new Vector2(30f, 20f));

        Assert.Equal(new[] { "down <10, 20>", "up", "click from <10, 20>" }, seen);
    }

    [Fact]
    public void AButtonThatHidesItselfOnPressGetsNoClick()
    {
        var scene = new Scene();
        var clicks = new List<string>();
        var button = AddButton(scene.Root, "btn", clicks);
        // By the time of the release the button is inactive, so the press has no valid target left
        // to click.
        button.Pressed += () => button.SetActive(false);

        Tap(scene, Centre);

        Assert.Empty(clicks);
    }
}
