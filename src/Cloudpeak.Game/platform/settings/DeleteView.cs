/*
 * Guards the wiping of the save behind two steps: a typed word and then a question. Build lays out
 * the panel and hands its controls to the behaviour, and Awake connects the buttons. OnSure
 * compares the typed text with Word, and only a match leads on to the question, which carries the
 * wipe as its callback.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Online;

/// <summary>Deleting the save: the player types "删除", confirms once more, and the game wipes and closes.</summary>
public sealed class DeleteView : BaseView
{
    public const string ViewName = "DeleteView";
    public const string Word = "删除";
    public const string WrongWord = "输入字符不正确";
    public const string Question = "删除后将自动关闭游戏，确认删除吗？";

    public required InputField Input { get; init; }

    public required Button SureBtn { get; init; }

    public required Button CloseBtn { get; init; }

    public required Image Bg { get; init; }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root);
        var bg = ViewKit.Panel(root, "bg", new Vector2(620f, 480f));
        bg.ChildLayout = new VerticalLayout { Padding = new Padding(40f, 70f, 40f, 40f), Spacing = 24f, Alignment = TextAnchor.UpperCenter, Fit = Fit.Height };
        ViewKit.Title(bg, "删除存档");
        var close = ViewKit.CloseButton(bg);
        var tip = ViewKit.Label(bg, "tipTxt", "删除后所有进度将被清空，无法恢复。\n确认请在下方输入“删除”", ViewKit.SmallSize, Vector2.Zero, new Vector2(540f, 90f), color: ViewKit.Mist);
        tip.LineSpacing = 1.15f;
        // Eight characters leave room for blanks around the two-character word; OnSure trims them
        // before comparing.
        var input = CodeInput.Add(bg, "input", "删除", 300f, 8);
        var sure = ViewKit.LacquerButton(bg, "sureBtn", "删除存档", Vector2.Zero);
        ViewKit.Caption(sure).Color = ViewKit.Cinnabar;
        root.AddBehaviour(new DeleteView { Bg = bg, Input = input, SureBtn = sure, CloseBtn = close });
        return root;
    }

    [Preview(ViewName)]
    internal static void Preview() => GUIManager.Instance.OpenView(ViewName);

    protected override void Awake()
    {
        CloseBtn.OnClick.AddListener(CloseHandler);
        SureBtn.OnClick.AddListener(OnSure);
    }

    public override void ShowSelf() => ViewKit.PopIn(Bg);

    public void OnSure()
    {
        // A mismatch leaves the box open with its text, so the player can correct it.
        if (Input.Text.Trim() != Word)
        {
            AlertTips.Show(WrongWord);
            return;
        }

        // This box closes before the question is answered, so a player who declines has to open it
        // and type the word again.
        CloseHandler();
        // The wipe is passed as a method, not called here; nothing is deleted by reaching this
        // line.
        AlertView.Show(Question, GamePrefs.WipeSaveAndQuit);
    }
}
