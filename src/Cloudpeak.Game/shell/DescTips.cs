/*
 * Opens a text box whose panel grows with its description. ShowTips opens the view and then fills
 * it through SetTexts, which needs the node references that Awake looks up by the names given in
 * Build.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Game.Shell;

/// <summary>A name-and-description box; a tap anywhere closes it.</summary>
public sealed class DescTips : BaseView
{
    private const float PanelWidth = 620f;
    private const float MinHeight = 300f;

    /// <summary>
    /// Set in Awake, not in Build, so SetTexts must not run before it.
    /// </summary>
    private Image bg = null!;
    private Text nameTxt = null!;
    private Text descTxt = null!;

    public static void ShowTips(string name, string description)
    {
        // If no view comes back, the texts are dropped silently.
        var view = GUIManager.Instance.OpenView<DescTips>("DescTips");
        view?.SetTexts(name, description);
    }

    [Preview("DescTips")]
    internal static void Preview() => ShowTips("羁绊效果", "<color=#00FF00> 青云剑宗 3 /（ 2 <color=#00FF00>3</color> 5）\n英雄属性加成：\n攻击加成：10%\n血量加成：5%\n防御加成：5%</color>");

    [Template("Panel/DescTips")]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot("DescTips");
        ViewKit.BackdropButton(root, 0.5f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(PanelWidth, MinHeight));
        // Lets taps on the panel through to the mask button behind it, so they close the box too.
        bg.RaycastTarget = false;
        var name = ViewKit.Label(bg, "nameTxt", string.Empty, ViewKit.TitleSize - 2f, Vector2.Zero, new Vector2(PanelWidth - 80f, 56f), color: ViewKit.Gold);
        name.Place(new Vector2(0.5f, 1f), new Vector2(0f, -34f), new Vector2(PanelWidth - 80f, 56f));
        name.Alignment = TextAnchor.MiddleCenter;
        var desc = ViewKit.Label(bg, "descTxt", string.Empty, ViewKit.SmallSize + 2f, Vector2.Zero, new Vector2(PanelWidth - 80f, 160f), TextAnchor.UpperLeft);
        desc.Place(new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(PanelWidth - 80f, 160f));
        desc.LineSpacing = 1.15f;
        root.AddBehaviour<DescTips>();
        return root;
    }

    protected override void Awake()
    {
        // These paths must match the node names in Build; "mask" is named by
        // ViewKit.BackdropButton.
        bg = Node.Get<Image>("bg");
        nameTxt = Node.Get<Text>("bg/nameTxt");
        descTxt = Node.Get<Text>("bg/descTxt");
        Node.Get<Button>("mask").OnClick.AddListener(CloseHandler);
    }

    public override Button? EscapeButton => Node.Get<Button>("mask");

    public void SetTexts(string name, string description)
    {
        nameTxt.Content = name;
        descTxt.Content = description;
        // Measured after the new text is set, as the height depends on it. A preferred height of
        // 400 gives a panel of 550 and a text box of 410; anything up to 150 keeps the minimum of
        // 300, with a text box of 160.
        var height = MathF.Max(MinHeight, descTxt.PreferredHeight + 150f);
        descTxt.SizeDelta = new Vector2(descTxt.SizeDelta.X, height - 140f);
        bg.SizeDelta = new Vector2(PanelWidth, height);
    }
}
