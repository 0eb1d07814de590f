using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Game.Shell;

/// <summary>
/// A countdown line, "剩余时间：01时05分09秒", the way <see cref="UITool.GetTimeStr1"/> writes it
/// (hours and minutes drop away as they run out). The label and each field are labels of their own
/// fed from strings made once, so a countdown stepping every second makes no garbage.
/// </summary>
public sealed class CountdownText : Behaviour
{
    private const int CachedHours = 100;

    private static readonly string[] Hours = Numbered(CachedHours, "时");
    private static readonly string[] Minutes = Numbered(60, "分");
    private static readonly string[] Seconds = Numbered(60, "秒");

    public required Text label { get; init; }

    public required Text hours { get; init; }

    public required Text minutes { get; init; }

    public required Text seconds { get; init; }

    /// <summary>The line as shown; empty when cleared.</summary>
    public string Content => !label.ActiveSelf
        ? string.Empty
        : label.Content + Shown(hours) + Shown(minutes) + seconds.Content;

    /// <summary>A line of <paramref name="prefix"/> and three fields, sized for <paramref name="fontSize"/>, in a row node named <paramref name="name"/>.</summary>
    public static CountdownText Build(Node parent, string name, string prefix, float fontSize, Color color)
    {
        var row = parent.AddChild(new Node(name)
        {
            ChildLayout = new HorizontalLayout { Alignment = TextAnchor.MiddleLeft, Fit = Fit.Width },
        });
        row.SizeDelta = new Vector2(0f, fontSize * 1.4f);
        Text Field(string fieldName, string text, float wideChars)
        {
            var field = row.AddChild(new Text(fieldName) { Content = text, FontSize = fontSize, Color = color, Alignment = TextAnchor.MiddleLeft, Wrap = false, RichText = false });
            field.SizeDelta = new Vector2(MathF.Ceiling(fontSize * wideChars) + 2f, fontSize * 1.4f);
            return field;
        }

        var countdown = new CountdownText
        {
            label = Field("label", prefix, prefix.Length),
            hours = Field("hours", string.Empty, 2f),
            minutes = Field("minutes", string.Empty, 2f),
            seconds = Field("seconds", string.Empty, 2f),
        };
        row.AddBehaviour(countdown);
        countdown.Clear();
        return countdown;
    }

    /// <summary>Shows <paramref name="left"/> seconds.</summary>
    public void Show(long left)
    {
        left = Math.Max(0, left);
        label.SetActive(true);
        var h = left / 3600;
        hours.SetActive(h > 0);
        minutes.SetActive(left >= 60);
        seconds.SetActive(true);
        if (h > 0)
        {
            hours.Content = h < CachedHours ? Hours[h] : h.ToString("00", CultureInfo.InvariantCulture) + "时";
        }

        minutes.Content = Minutes[left % 3600 / 60];
        seconds.Content = Seconds[left % 60];
    }

    /// <summary>Empties the line.</summary>
    public void Clear()
    {
        label.SetActive(false);
        hours.SetActive(false);
        minutes.SetActive(false);
        seconds.SetActive(false);
    }

    private static string Shown(Text field) => field.ActiveSelf ? field.Content : string.Empty;

    private static string[] Numbered(int count, string unit) =>
        Enumerable.Range(0, count).Select(i => i.ToString("00", CultureInfo.InvariantCulture) + unit).ToArray();
}
