/*
 * Runs whole views through HeadlessHost without a window: a template builds the node tree, frames
 * are run by hand, buttons are clicked by path or name, and text is read back. CounterView stands
 * for a typical game view, with listeners hooked up in Start and its label rewritten in Update.
 * Frames therefore matter: one must run before the first click, and another before changed text
 * can be read.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Hosting;
using Cloudpeak.Engine.Resources;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    /// <summary>A small counter view built the way game views are: a template builder plus a behaviour.</summary>
    private sealed class CounterView : Behaviour
    {
        private int count;

        protected internal override void Start()
        {
            Node.Get<Button>("panel/addBtn").OnClick.AddListener(() => count++);
            Node.Get<Button>("panel/closeBtn").OnClick.AddListener(() => Node.Destroy());
        }

        /// <summary>
        /// The label is rebuilt from the count each frame, so a click shows up in the text after
        /// the next frame. The colour tags are markup, which ReadText leaves out.
        /// </summary>
        protected internal override void Update(float deltaTime) =>
            Node.Get<Text>("panel/countTxt").Content = $"已点击<color=#00FF00>{count}</color>次";
    }

    private static Node BuildCounter()
    {
        var view = new Node("CounterView");
        view.Stretch();
        var panel = view.AddChild(new Image("panel"));
        panel.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500f, 400f));
        var label = panel.AddChild(new Text("countTxt") { Alignment = TextAnchor.MiddleCenter });
        label.Place(new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(400f, 60f));
        var add = panel.AddChild(new Button("addBtn"));
        add.Place(new Vector2(0f, 0f), new Vector2(20f, 20f), new Vector2(200f, 80f));
        var close = panel.AddChild(new Button("closeBtn"));
        close.Place(new Vector2(1f, 0f), new Vector2(-20f, 20f), new Vector2(200f, 80f));
        // The behaviour is added last so that the paths its Start looks up already exist whenever
        // it runs.
        view.AddBehaviour<CounterView>();
        return view;
    }

    [Fact]
    public void ATestOpensAViewClicksAButtonByNameAndReadsTheText()
    {
        var host = new HeadlessHost();
        // The template registry is static and outlives this test, so other tests in the process
        // can see this name.
        EngineResources.Templates.Register("Panel/CounterView", BuildCounter);
        var uiRoot = host.Root.AddChild(new Node("UIRoot"));
        uiRoot.Stretch();
        EngineResources.Templates.Instantiate("Panel/CounterView", uiRoot);

        host.RunFrame();
        host.Click("CounterView/panel/addBtn");
        // The same button as above, this time by bare name, so the count reaches 2.
        host.Click("addBtn");
        host.RunFrame();

        Assert.Equal("已点击2次", host.ReadText("UIRoot/CounterView/panel/countTxt"));

        host.Click("closeBtn");
        Assert.Null(host.Root.FindAnywhere("CounterView"));
    }

    [Fact]
    public void ClickingACoveredOrHiddenButtonFailsWithTheReason()
    {
        var host = new HeadlessHost();
        var view = host.Root.AddChild(BuildCounter());
        var toast = host.Root.AddChild(new Image("toast"));
        // Added after the view and stretched over the screen, the toast lies in front of the
        // button, and the error has to name it.
        toast.Stretch();

        var covered = Assert.Throws<InvalidOperationException>(() => host.Click("addBtn"));
        Assert.Contains("toast", covered.Message);

        // The toast must go first, or it would still be in the way when the hidden button is
        // tried.
        toast.Destroy();
        view.Find("panel/addBtn")!.SetActive(false);
        var hidden = Assert.Throws<InvalidOperationException>(() => host.Click("addBtn"));
        Assert.Contains("not shown", hidden.Message);
        Assert.Throws<InvalidOperationException>(() => host.Click("noSuchBtn"));
    }

    [Fact]
    public void RunForAdvancesWholeFramesOfTheFixedClock()
    {
        var host = new HeadlessHost(frameSeconds: 0.1f);
        var deltas = new List<float>();
        host.Scene.FrameDuties = deltas.Add;

        // One second at 0.1 per frame is ten whole frames, and FrameDuties is called once in each
        // with its delta.
        host.RunFor(1f);

        Assert.Equal(10, deltas.Count);
        // The frame length has no exact binary form, so the summed time is compared to four
        // decimals.
        Assert.Equal(1.0, host.Scene.Time, 4);
    }

    [Fact]
    public void AMissingTemplateIsNamedInTheError()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => EngineResources.Templates.Instantiate("Panel/Nope", null));
        Assert.Contains("Panel/Nope", error.Message);
    }
}
