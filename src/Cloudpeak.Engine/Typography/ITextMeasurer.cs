namespace Cloudpeak.Engine.Typography;

/// <summary>
/// Font metrics for laying text out in design units. The desktop host measures with the real
/// font; headless runs use <see cref="HeadlessTextMeasurer"/>, which needs no font file.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of <paramref name="text"/> (one line, no tags) at a font size in design units.</summary>
    float MeasureWidth(string text, float fontSize);

    /// <summary>The advance width of one character: what line breaking adds up, so a measurer may keep it.</summary>
    float MeasureRune(System.Text.Rune rune, float fontSize) => MeasureWidth(rune.ToString(), fontSize);

    /// <summary>The distance between two baselines at a font size.</summary>
    float LineHeight(float fontSize);
}
