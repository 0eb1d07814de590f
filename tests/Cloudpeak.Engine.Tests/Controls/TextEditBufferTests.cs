/*
 * Drives TextEditBuffer the way typing and pasting would: text goes in at the caret, is filtered
 * by the content type and cut at the character limit, and Text and Caret are then read back.
 * Insert, Backspace and Delete return whether they changed anything, so false means refused input.
 * SetText leaves the caret at the end, which is why several tests move it before inserting.
 */
using Cloudpeak.Engine.Controls;

namespace Cloudpeak.Engine.Tests.Controls;

public class TextEditBufferTests
{
    /// <summary>
    /// Position decides the minus: in 4-2 it follows a digit and is dropped, while --5 keeps just
    /// the first. Full-width digits are refused as well.
    /// </summary>
    [Theory]
    [InlineData("123", "123")]
    [InlineData("-42", "-42")]
    [InlineData("4-2", "42")]
    [InlineData("--5", "-5")]
    [InlineData("1.5", "15")]
    [InlineData(" 7 ", "7")]
    [InlineData("一二3", "3")]
    [InlineData("１２", "")]
    [InlineData("12\n34", "1234")]
    [InlineData("", "")]
    public void Integer_fields_keep_only_digits_and_a_leading_minus(string typed, string expected)
    {
        var buffer = new TextEditBuffer { ContentType = InputContentType.IntegerNumber };
        buffer.Insert(typed);
        Assert.Equal(expected, buffer.Text);
        Assert.Equal(expected.Length, buffer.Caret);
    }

    [Fact]
    public void Integer_fields_refuse_a_minus_or_digit_in_front_of_an_existing_minus()
    {
        var buffer = new TextEditBuffer { ContentType = InputContentType.IntegerNumber };
        buffer.SetText("-12");
        buffer.MoveCaretTo(0);
        Assert.False(buffer.Insert("-"));
        Assert.False(buffer.Insert("9"));
        buffer.MoveCaretTo(1);
        Assert.True(buffer.Insert("9"));
        Assert.Equal("-912", buffer.Text);

        buffer.SetText("12");
        buffer.MoveCaretTo(1);
        Assert.False(buffer.Insert("-"));
        buffer.MoveCaretTo(0);
        Assert.True(buffer.Insert("-"));
        Assert.Equal("-12", buffer.Text);
    }

    [Fact]
    public void Paste_goes_in_at_the_caret_on_one_line_and_stops_at_the_limit()
    {
        var buffer = new TextEditBuffer { CharacterLimit = 6 };
        buffer.SetText("云岫");
        buffer.MoveCaretTo(1);
        // The line break is dropped before the limit counts. Two of six places are taken, so four
        // of the five remaining characters fit and the caret ends at 1 + 4 = 5.
        buffer.Insert("仙\r\n宗门弟子");
        Assert.Equal("云仙宗门弟岫", buffer.Text);
        Assert.Equal(5, buffer.Caret);
        Assert.False(buffer.Insert("多"));
    }

    [Fact]
    public void Caret_moves_and_deletes_by_whole_characters()
    {
        var buffer = new TextEditBuffer();
        // The emoji and its skin tone are four UTF-16 units but count as one character, so Length
        // is 3.
        buffer.SetText("a👍🏽仙");
        Assert.Equal(3, buffer.Length);
        buffer.MoveCaret(-1);
        Assert.Equal("a👍🏽", buffer.TextBeforeCaret());
        Assert.True(buffer.Backspace());
        Assert.Equal("a仙", buffer.Text);
        Assert.True(buffer.Delete());
        Assert.False(buffer.Delete());
        Assert.Equal("a", buffer.Text);
        buffer.MoveCaret(-10);
        Assert.Equal(0, buffer.Caret);
        Assert.False(buffer.Backspace());
        buffer.MoveCaret(10);
        Assert.Equal(1, buffer.Caret);
    }

    [Fact]
    public void Alphanumeric_fields_keep_ascii_letters_and_digits()
    {
        var buffer = new TextEditBuffer { ContentType = InputContentType.Alphanumeric };
        buffer.Insert("Ab-12 礼包#x");
        Assert.Equal("Ab12x", buffer.Text);
    }
}
