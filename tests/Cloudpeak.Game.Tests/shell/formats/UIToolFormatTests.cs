/*
 * Pins the exact text UITool gives for figures, durations, quality colours, equipment slots and
 * attributes. The tests are tables of inputs and expected strings over static calls and need no
 * setup. ShowValue is also compared with what a label's SetValue writes, since the two must agree.
 * The need and attribute helpers show the same shortened figures and colour tags, so a change to
 * either rule can break several tables.
 */
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Tests.Shell;

public class UIToolFormatTests
{
    /// <summary>
    /// Below 100000 a figure is rounded to a whole number, or to two decimals when isPro is set.
    /// From there it is divided by its unit, 万 for 10^4, 亿 for 10^8 or 兆 for 10^12, and keeps up to
    /// two decimals in both modes. Halves go away from zero: 12.5 gives 13, -2.5 gives -3. The unit
    /// is picked before rounding, so 99999.5 reads 100000, not 10万, and 99999999 reads 10000万, not
    /// 1亿.
    /// </summary>
    [Theory]
    [InlineData(0d, false, "0")]
    [InlineData(99999d, false, "99999")]
    [InlineData(12.5d, false, "13")]
    [InlineData(12.5d, true, "12.5")]
    [InlineData(12.4d, false, "12")]
    [InlineData(2.675d, true, "2.68")]
    [InlineData(3.10d, true, "3.1")]
    [InlineData(7d, true, "7")]
    [InlineData(-0.4d, false, "0")]
    [InlineData(-2.5d, false, "-3")]
    [InlineData(99999.5d, false, "100000")]
    [InlineData(100000d, false, "10万")]
    [InlineData(100001d, false, "10万")]
    [InlineData(105000d, false, "10.5万")]
    [InlineData(123456d, false, "12.35万")]
    [InlineData(123456d, true, "12.35万")]
    [InlineData(1234567d, false, "123.46万")]
    [InlineData(99999999d, false, "10000万")]
    [InlineData(100000000d, false, "1亿")]
    [InlineData(250000000d, false, "2.5亿")]
    [InlineData(123456789d, false, "1.23亿")]
    [InlineData(10000000000d, false, "100亿")]
    [InlineData(1000000000000d, false, "1兆")]
    [InlineData(1500000000000d, false, "1.5兆")]
    [InlineData(1230000000000d, false, "1.23兆")]
    [InlineData(2000000000000d, false, "2兆")]
    [InlineData(5e15, false, "5000兆")]
    [InlineData(1004999999000d, false, "1.01兆")] // the single-precision divisor tips these over the half
    [InlineData(2494999990000d, false, "2.5兆")]
    public void ShowValue_reads_like_the_game_everywhere(double value, bool isPro, string expected)
    {
        Assert.Equal(expected, UITool.ShowValue(value, isPro));

        // A label set to the figure reads the same, and one set again to an equal figure keeps its text.
        var label = new Cloudpeak.Engine.Controls.Text();
        label.SetValue(value, isPro);
        Assert.Equal(expected, label.Content);
        var shown = label.Content;
        label.SetValue(value, isPro);
        // Compared by reference, so a second SetValue that built an equal but new string would
        // fail.
        Assert.Same(shown, label.Content);
    }

    [Fact]
    public void ShowValue_survives_numbers_beyond_decimal_range()
    {
        // Decimal ends near 7.9e28, so 1e60 would overflow a plain conversion to it.
        Assert.EndsWith("兆", UITool.ShowValue(1e60, false));
        Assert.Equal("NaN", UITool.ShowValue(double.NaN, true));

        // Every digit of the largest double fits the buffer a label is written through.
        var largest = UITool.ShowValue(double.MaxValue, false);
        // The largest double is about 1.8e308; divided by 10^12 it still has 297 digits, which is
        // why more than 290 characters are expected.
        Assert.True(largest.Length > 290 && largest.EndsWith('兆') && char.IsDigit(largest[0]), largest);
        var label = new Cloudpeak.Engine.Controls.Text();
        label.SetValue(double.MaxValue, false);
        Assert.Equal(largest, label.Content);
    }

    /// <summary>
    /// Fields appear as they are needed: seconds alone under a minute, minutes and seconds under an
    /// hour. Hours are not folded into days, so 360000 / 3600 reads as 100时.
    /// </summary>
    [Theory]
    [InlineData(0L, "00秒")]
    [InlineData(5L, "05秒")]
    [InlineData(59L, "59秒")]
    [InlineData(60L, "01分00秒")]
    [InlineData(61L, "01分01秒")]
    [InlineData(3599L, "59分59秒")]
    [InlineData(3600L, "01时00分00秒")]
    [InlineData(3661L, "01时01分01秒")]
    [InlineData(360000L, "100时00分00秒")]
    public void GetTimeStr1_pads_every_field(long seconds, string expected)
    {
        Assert.Equal(expected, UITool.GetTimeStr1(seconds));
    }

    /// <summary>
    /// Up to and including 3600 the text is minutes and seconds, so a full hour reads 60:00. Above
    /// that hours round up, 3601 giving 2, but from 86400 days round down: 172799 is one second
    /// short of two days and gives 1.
    /// </summary>
    [Theory]
    [InlineData(0L, "00:00")]
    [InlineData(59L, "00:59")]
    [InlineData(61L, "01:01")]
    [InlineData(3600L, "60:00")]
    [InlineData(3601L, "2小时")]
    [InlineData(7200L, "2小时")]
    [InlineData(7201L, "3小时")]
    [InlineData(86399L, "24小时")]
    [InlineData(86400L, "1天")]
    [InlineData(172799L, "1天")]
    [InlineData(259200L, "3天")]
    public void GetTimeStr2_picks_days_hours_or_minutes(long seconds, string expected)
    {
        Assert.Equal(expected, UITool.GetTimeStr2(seconds));
    }

    /// <summary>
    /// A number outside the palette, such as 10 or -1, comes back as bare digits without a tag.
    /// </summary>
    [Theory]
    [InlineData(0L, "<color=#FFFFFF>白色</color>")]
    [InlineData(1L, "<color=#00FF00>绿色</color>")]
    [InlineData(2L, "<color=#59CEF3>蓝色</color>")]
    [InlineData(3L, "<color=#EE89EE>紫色</color>")]
    [InlineData(4L, "<color=#FFFF00>橙色</color>")]
    [InlineData(9L, "<color=#FF0000>臻神</color>")]
    [InlineData(10L, "10")]
    [InlineData(-1L, "-1")]
    public void GetColorName_colours_the_quality_name(long color, string expected)
    {
        Assert.Equal(expected, UITool.GetColorName(color));
    }

    [Fact]
    public void Colour_wrappers_use_the_rich_text_tags()
    {
        Assert.Equal("<color=#00FF00>好</color>", UITool.GreenStr("好"));
        Assert.Equal("<color=#FF0000>坏</color>", UITool.RedStr("坏"));
        // The number picks from the same palette as the quality names, so 3 is the purple one; 12
        // is outside it and leaves the text untagged.
        Assert.Equal("<color=#EE89EE>剑</color>", UITool.ColorStr("剑", 3));
        Assert.Equal("剑", UITool.ColorStr("剑", 12));
    }

    /// <summary>
    /// Holding exactly the needed amount counts as enough. A shortage is red in all three helpers.
    /// Once the need is met, ShowNeedNumber turns the held figure green, ShowNeedNumber2 leaves it
    /// plain, and ShowColorNumber, which prints just the needed figure, turns that green.
    /// </summary>
    [Theory]
    [InlineData(5d, 10d, "<color=#FF0000>5</color>/10", "<color=#FF0000>5</color>/10", "<color=#FF0000>10</color>")]
    [InlineData(10d, 10d, "<color=#00FF00>10</color>/10", "10/10", "<color=#00FF00>10</color>")]
    [InlineData(250000d, 100000d, "<color=#00FF00>25万</color>/10万", "25万/10万", "<color=#00FF00>10万</color>")]
    public void Need_numbers_mark_what_is_short(double have, double need, string need1, string need2, string colorNumber)
    {
        Assert.Equal(need1, UITool.ShowNeedNumber(have, need));
        Assert.Equal(need2, UITool.ShowNeedNumber2(have, need));
        Assert.Equal(colorNumber, UITool.ShowColorNumber(have, need));
    }

    /// <summary>
    /// The result does not rise with quality: 3 gives 2, 4 gives 3 and 5 drops to 1.
    /// </summary>
    [Theory]
    [InlineData(0L, 2L)]
    [InlineData(3L, 2L)]
    [InlineData(4L, 3L)]
    [InlineData(5L, 1L)]
    [InlineData(9L, 1L)]
    public void GetPartnerBg_picks_the_card_background(long color, long expected)
    {
        Assert.Equal(expected, UITool.GetPartnerBg(color));
    }

    /// <summary>
    /// Numbers outside 11 to 14 have no name and come back as digits.
    /// </summary>
    [Theory]
    [InlineData(11L, "头盔")]
    [InlineData(12L, "衣服")]
    [InlineData(13L, "武器")]
    [InlineData(14L, "裤子")]
    [InlineData(1L, "1")]
    [InlineData(15L, "15")]
    public void GetEquipSitName_names_the_four_slots(long slot, string expected)
    {
        Assert.Equal(expected, UITool.GetEquipSitName(slot));
    }

    /// <summary>
    /// Rates are held in hundredths of a percent, so 1234 reads 12.34% and 100 reads 1%. Flat
    /// stats, here types 1, 2, 14 and 18, print the value itself with its decimals and short units.
    /// Types 0, 21 and 104 have no text and give an empty string.
    /// </summary>
    [Theory]
    [InlineData(1L, 1500d, "血量：<color=#00FF00>1500</color>")]
    [InlineData(2L, 123456d, "攻击：<color=#00FF00>12.35万</color>")]
    [InlineData(4L, 1500d, "血量加成：<color=#00FF00>15%</color>")]
    [InlineData(101L, 1234d, "血量加成：<color=#00FF00>12.34%</color>")]
    [InlineData(11L, 5050d, "暴击伤害：<color=#00FF00>50.5%</color>")]
    [InlineData(14L, 30d, "伤害固定减免：<color=#00FF00>30</color>")]
    [InlineData(18L, 7.5d, "速度：<color=#00FF00>7.5</color>")]
    [InlineData(20L, 100d, "怒气加成：<color=#00FF00>1%</color>")]
    [InlineData(104L, 100d, "")]
    [InlineData(0L, 100d, "")]
    [InlineData(21L, 100d, "")]
    public void ShowAtts_writes_points_and_percentages(long type, double value, string expected)
    {
        Assert.Equal(expected, UITool.ShowAtts(type, value));
    }

    [Fact]
    public void ShowAttsList_sorts_in_place_flat_stats_first_then_rates()
    {
        var rows = new List<long[]>
        {
            new long[] { 11, 100 }, new long[] { 5, 200 }, new long[] { 8, 300 },
            new long[] { 1, 10 }, new long[] { 4, 100 }, new long[] { 3, 5 }, new long[] { 101, 100 },
        };

        var text = UITool.ShowAttsList(rows, "|");

        // The caller's own list is reordered. The order is not plain numeric: 8 stands before 4,
        // although it prints as a percentage.
        Assert.Equal(new long[] { 1, 3, 8, 4, 5, 11, 101 }, rows.Select(r => r[0]));
        Assert.Equal(
            "血量：<color=#00FF00>10</color>|防御：<color=#00FF00>5</color>|暴击：<color=#00FF00>3%</color>|"
            + "血量加成：<color=#00FF00>1%</color>|攻击加成：<color=#00FF00>2%</color>|"
            + "暴击伤害：<color=#00FF00>1%</color>|血量加成：<color=#00FF00>1%</color>",
            text);
    }

    [Fact]
    public void ShowAttsList_of_nothing_is_empty_and_accepts_nested_lists()
    {
        Assert.Equal(string.Empty, UITool.ShowAttsList(new List<List<long>>(), "\n"));
        var rows = new List<List<long>> { new() { 2, 7 }, new() { 2, 8 } };
        // Two rows of the same type stay two lines in their given order; they are not added up.
        Assert.Equal("攻击：<color=#00FF00>7</color>\n攻击：<color=#00FF00>8</color>", UITool.ShowAttsList(rows, "\n"));
    }
}
