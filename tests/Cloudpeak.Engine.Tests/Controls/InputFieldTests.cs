/*
 * Exercises a text field through a headless scene: clicks give it the keyboard, and text, paste
 * and edit keys are sent to the scene, which passes them to the focused field. xUnit builds a new
 * instance for each test, so every test starts with an empty, unfocused integer field and empty
 * event lists. Tests that need a second control place it below the first so that clicks cannot hit
 * both. The order of calls matters, because the first tap selects the existing text and a later
 * one places the caret.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Hosting;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Tests.Controls;

public class InputFieldTests
{
    private readonly HeadlessHost host = new();
    private readonly InputField field;
    private readonly List<string> changes = new();
    private readonly List<string> ends = new();

    public InputFieldTests()
    {
        field = host.Root.AddChild(new InputField("num") { ContentType = InputContentType.IntegerNumber });
        field.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 200f), new Vector2(300f, 80f));
        field.ValueChanged += changes.Add;
        field.EndEdit += ends.Add;
    }

    [Fact]
    public void Typing_reaches_the_field_only_after_a_tap_gives_it_the_keyboard()
    {
        // The send methods return whether a field took the input, so false here means that nothing
        // has the keyboard yet.
        Assert.False(host.Scene.SendText("5"));
        Assert.Equal(string.Empty, field.Text);

        host.Click("num");
        Assert.True(field.IsFocused);
        host.Scene.SendText("1");
        host.Scene.SendText("2");
        host.Scene.SendKey(EditKey.Backspace);
        host.Scene.SendText("7");

        Assert.Equal("17", field.Text);
        Assert.Equal("17", field.TextComponent.Content);
        // The third entry comes from Backspace, which reports a change just as typing does.
        Assert.Equal(new[] { "1", "12", "1", "17" }, changes);
    }

    [Fact]
    public void Pasting_into_an_integer_field_keeps_only_the_number()
    {
        host.Click("num");
        host.Scene.SendText("3");
        host.Scene.SendPaste("数量: 1,200个");
        // The label, space, comma and counter word are dropped, leaving 1200 to be inserted after
        // the typed 3.
        Assert.Equal("31200", field.Text);
    }

    [Fact]
    public void A_tap_selects_the_preset_number_so_typing_replaces_it()
    {
        field.Text = "12";
        host.Click("num");
        Assert.True(field.IsAllSelected);
        Assert.True(field.Selection.ActiveSelf);

        // An integer field refuses a letter, and the refusal must not use up the selection, or the
        // next digit would be appended instead of replacing 12.
        host.Scene.SendText("x");
        Assert.Equal("12", field.Text);
        Assert.True(field.IsAllSelected, "a refused key leaves the selection as it was");

        host.Scene.SendText("5");
        Assert.Equal("5", field.Text);
        Assert.False(field.Selection.ActiveSelf);
        host.Scene.SendText("0");
        Assert.Equal("50", field.Text);
    }

    [Fact]
    public void Backspace_on_the_selection_clears_and_an_arrow_keeps_the_text()
    {
        field.Text = "345";
        host.Click("num");
        host.Scene.SendKey(EditKey.Backspace);
        Assert.Equal(string.Empty, field.Text);

        field.Text = "345";
        // Setting the text does not end editing, so the field is blurred first to make the next
        // click a fresh, selecting tap.
        field.Blur();
        host.Click("num");
        host.Scene.SendKey(EditKey.Left);
        host.Scene.SendText("9");
        // Left drops the selection and puts the caret one place before the end, between 4 and 5,
        // where the 9 goes in.
        Assert.Equal("3495", field.Text);
    }

    [Fact]
    public void A_second_tap_puts_the_caret_at_the_nearest_gap()
    {
        field.Text = "123456";
        host.Click("num");

        // The headless measurer gives a digit half the font size: 15 units, after 16 units of padding.
        var fieldLeft = field.WorldBounds.X;
        // The first click only selected the text. This tap lands 31 units into it, and 31 / 15 is
        // about 2.07, so the nearest gap is the one after the second digit.
        host.Tap(new Vector2(fieldLeft + 16f + 31f, field.WorldCenter.Y));

        Assert.False(field.IsAllSelected);
        Assert.Equal(2, field.CaretPosition);
        host.Scene.SendText("0");
        Assert.Equal("1203456", field.Text);
    }

    [Fact]
    public void Text_set_by_code_is_filtered_too()
    {
        field.Text = "12a3";
        Assert.Equal("123", field.Text);
        // The filter follows the current content type, so the same string is kept whole once the
        // type is Standard.
        field.ContentType = InputContentType.Standard;
        field.Text = "12a3";
        Assert.Equal("12a3", field.Text);
    }

    [Fact]
    public void A_tap_elsewhere_ends_editing_and_later_keys_go_nowhere()
    {
        var other = host.Root.AddChild(new Button("other"));
        other.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -300f), new Vector2(200f, 80f));
        host.Click("num");
        host.Scene.SendText("42");

        host.Click("other");

        Assert.False(field.IsFocused);
        // EndEdit reports the final text once, not once per key.
        Assert.Equal(new[] { "42" }, ends);
        Assert.False(host.Scene.SendText("9"));
        Assert.Equal("42", field.Text);
    }

    [Fact]
    public void Enter_ends_editing_and_keeps_the_text()
    {
        host.Click("num");
        host.Scene.SendText("8");
        host.Scene.SendKey(EditKey.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "8" }, ends);
        Assert.Equal("8", field.Text);
    }

    [Fact]
    public void Focus_moves_from_one_field_to_another()
    {
        var second = host.Root.AddChild(new InputField("name"));
        second.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -200f), new Vector2(300f, 80f));
        host.Click("num");
        host.Click("name");
        host.Scene.SendText("云岫");
        Assert.Equal(string.Empty, field.Text);
        Assert.Equal("云岫", second.Text);
        Assert.Same(second, host.Scene.FocusedField());
    }

    [Fact]
    public void A_hidden_field_loses_the_keyboard()
    {
        host.Click("num");
        field.SetActive(false);
        // The field is hidden without a Blur call, so hiding alone must release the keyboard;
        // otherwise keys would go to a field the player cannot see.
        Assert.False(host.Scene.SendText("1"));
        Assert.Null(host.Scene.FocusedField());
    }

    [Fact]
    public void The_caret_follows_the_text_blinks_and_stays_inside_the_box()
    {
        host.Click("num");
        Assert.True(field.Caret.ActiveSelf);
        // The caret is sampled 0.6 s and then 1.1 s after the click, which fall in a hidden and a
        // visible phase of the blink.
        host.RunFor(0.6f);
        Assert.False(field.Caret.ActiveSelf);
        host.RunFor(0.5f);
        Assert.True(field.Caret.ActiveSelf);

        host.Scene.SendText("12");
        var afterTwo = field.Caret.AnchoredPosition.X;
        host.Scene.SendKey(EditKey.Home);
        Assert.True(field.Caret.AnchoredPosition.X < afterTwo);

        host.Scene.SendKey(EditKey.End);
        // Sixty digits at 15 units each are 900 units wide in a 300-unit box, so the text has to
        // shift for the caret to stay inside.
        host.Scene.SendText(new string('9', 60));
        Assert.InRange(field.Caret.AnchoredPosition.X, 0f, field.Size.X);
    }

    [Fact]
    public void The_placeholder_shows_only_while_empty()
    {
        field.Placeholder.Content = "请输入数量";
        field.Text = string.Empty;
        Assert.True(field.Placeholder.ActiveSelf);
        field.Text = "1";
        Assert.False(field.Placeholder.ActiveSelf);
    }

    [Fact]
    public void Tab_hands_the_keyboard_to_the_next_usable_field_and_Enter_submits_before_editing_ends()
    {
        var next = host.Root.AddChild(new InputField("next"));
        next.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -200f), new Vector2(300f, 80f));
        var focus = new List<string>();
        var submitted = new List<string>();
        field.FocusChanged += f => focus.Add("num " + f);
        next.FocusChanged += f => focus.Add("next " + f);
        next.Submitted += text => submitted.Add(text + (next.IsFocused ? " while focused" : " after"));

        host.Click("num");
        // Tab is refused both with no next field and with an inactive one, and in either case the
        // first field keeps focus, as the focus list below confirms.
        Assert.False(host.Scene.SendKey(EditKey.Tab));
        field.NextField = next;
        next.SetActive(false);
        Assert.False(host.Scene.SendKey(EditKey.Tab));
        next.SetActive(true);
        Assert.True(host.Scene.SendKey(EditKey.Tab));
        host.Scene.SendText("ok");
        host.Scene.SendKey(EditKey.Enter);

        // The field losing focus reports before the one gaining it, and the refused Tabs add no
        // entries.
        Assert.Equal(new[] { "num True", "num False", "next True", "next False" }, focus);
        Assert.Equal(new[] { "ok while focused" }, submitted);
        Assert.False(next.IsFocused);
        // Leaving by Tab also raises EndEdit, with an empty string because nothing was typed.
        Assert.Equal(new[] { string.Empty }, ends);
    }
}
