using System.Globalization;
using System.Text;

namespace Cloudpeak.Engine.Controls;

/// <summary>
/// The editing rules behind an input field: a one-line text, a caret between text elements, the
/// content type's filter and a length limit. Kept free of nodes so that the rules read on their own.
/// Positions count text elements (a CJK character or an emoji is one step of the caret).
/// </summary>
public sealed class TextEditBuffer
{
    private readonly List<string> elements = new();

    public InputContentType ContentType { get; set; }

    /// <summary>Longest text in text elements; 0 means no limit.</summary>
    public int CharacterLimit { get; set; }

    public string Text => string.Concat(elements);

    /// <summary>Caret position in text elements, 0 before the first.</summary>
    public int Caret { get; private set; }

    public int Length => elements.Count;

    /// <summary>Replaces the whole text (filtered) and puts the caret at its end.</summary>
    public void SetText(string text)
    {
        elements.Clear();
        Caret = 0;
        Insert(text);
    }

    /// <summary>Inserts typed or pasted text at the caret, dropping what the content type refuses.</summary>
    /// <returns>True when anything was inserted.</returns>
    public bool Insert(string text)
    {
        var inserted = false;
        var parts = StringInfo.GetTextElementEnumerator(text);
        while (parts.MoveNext())
        {
            var element = (string)parts.Current;
            if (CharacterLimit > 0 && elements.Count >= CharacterLimit)
            {
                break;
            }

            if (!Accepts(element, Caret))
            {
                continue;
            }

            elements.Insert(Caret, element);
            Caret++;
            inserted = true;
        }

        return inserted;
    }

    public bool Backspace()
    {
        if (Caret == 0)
        {
            return false;
        }

        elements.RemoveAt(Caret - 1);
        Caret--;
        return true;
    }

    public bool Delete()
    {
        if (Caret >= elements.Count)
        {
            return false;
        }

        elements.RemoveAt(Caret);
        return true;
    }

    public void MoveCaret(int steps) => Caret = Math.Clamp(Caret + steps, 0, elements.Count);

    public void MoveCaretTo(int position) => Caret = Math.Clamp(position, 0, elements.Count);

    /// <summary>The text before the caret, for measuring where to draw it.</summary>
    public string TextBeforeCaret() => TextBefore(Caret);

    /// <summary>The first <paramref name="position"/> text elements.</summary>
    public string TextBefore(int position)
    {
        var text = new StringBuilder();
        for (var i = 0; i < Math.Clamp(position, 0, elements.Count); i++)
        {
            text.Append(elements[i]);
        }

        return text.ToString();
    }

    private bool Accepts(string element, int position)
    {
        // One line only: line breaks and other control characters never enter a field.
        if (element.Any(char.IsControl))
        {
            return false;
        }

        switch (ContentType)
        {
            case InputContentType.IntegerNumber:
                if (element == "-")
                {
                    return position == 0 && (elements.Count == 0 || elements[0] != "-");
                }

                if (element.Length != 1 || element[0] < '0' || element[0] > '9')
                {
                    return false;
                }

                // Nothing may go in front of the minus sign.
                return !(position == 0 && elements.Count > 0 && elements[0] == "-");
            case InputContentType.Alphanumeric:
                return element.Length == 1 && char.IsAsciiLetterOrDigit(element[0]);
            default:
                return true;
        }
    }
}
