using System.Text;

namespace Cloudpeak.Engine.Typography;

/// <summary>
/// Predictable metrics without a font: wide characters (CJK, full-width forms) take one font size,
/// every other character half of one, and lines are 1.25 font sizes apart.
/// </summary>
public sealed class HeadlessTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(string text, float fontSize)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += MeasureRune(rune, fontSize);
        }

        return width;
    }

    public float MeasureRune(Rune rune, float fontSize) => (CharClass.IsWide(rune) ? 1f : 0.5f) * fontSize;

    public float LineHeight(float fontSize) => fontSize * 1.25f;
}
