namespace Cloudpeak.Engine.Controls;

/// <summary>What an input field accepts.</summary>
public enum InputContentType
{
    /// <summary>Any text on one line.</summary>
    Standard,

    /// <summary>Digits, with one minus sign allowed in front.</summary>
    IntegerNumber,

    /// <summary>Letters and digits only (codes, names).</summary>
    Alphanumeric,
}
