namespace Cloudpeak.Engine.Controls;

/// <summary>The editing keys a focused input field understands.</summary>
public enum EditKey
{
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,

    /// <summary>Ends editing and keeps the text.</summary>
    Enter,

    /// <summary>Ends editing and keeps the text (the field never reverts what was typed).</summary>
    Escape,

    /// <summary>Moves the keyboard to the field's <see cref="InputField.NextField"/>.</summary>
    Tab,
}
