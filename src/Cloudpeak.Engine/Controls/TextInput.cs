using System.Runtime.CompilerServices;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Controls;

/// <summary>
/// Keyboard focus of a scene: at most one <see cref="InputField"/> receives typed text, editing keys
/// and pasted text. The host forwards what the keyboard produced; a press anywhere outside the
/// focused field ends its editing.
/// </summary>
public static class TextInput
{
    private static readonly ConditionalWeakTable<Scene, State> States = new();

    /// <summary>The field that has the keyboard, if any.</summary>
    public static InputField? FocusedField(this Scene scene) => StateOf(scene).Focused;

    /// <summary>Committed text from the keyboard or an input method, for the focused field.</summary>
    public static bool SendText(this Scene scene, string text) => Live(scene)?.ReceiveText(text) ?? false;

    public static bool SendKey(this Scene scene, EditKey key) => Live(scene)?.ReceiveKey(key) ?? false;

    /// <summary>Text pasted from the clipboard, for the focused field.</summary>
    public static bool SendPaste(this Scene scene, string text) => Live(scene)?.ReceiveText(text) ?? false;

    internal static void Focus(Scene scene, InputField field)
    {
        var state = StateOf(scene);
        if (state.Focused == field)
        {
            return;
        }

        var previous = state.Focused;
        state.Focused = field;
        previous?.LoseFocus();
    }

    internal static void Blur(Scene scene, InputField field)
    {
        var state = StateOf(scene);
        if (state.Focused == field)
        {
            state.Focused = null;
            field.LoseFocus();
        }
    }

    private static InputField? Live(Scene scene)
    {
        var state = StateOf(scene);
        var field = state.Focused;
        if (field != null && (field.IsDestroyed || !field.ActiveInHierarchy || field.Scene != scene))
        {
            state.Focused = null;
            field.LoseFocus();
            return null;
        }

        return field;
    }

    private static State StateOf(Scene scene) =>
        States.GetValue(scene, s =>
        {
            var state = new State();
            s.Input.Pressing += hit =>
            {
                var field = state.Focused;
                if (field == null)
                {
                    return;
                }

                for (var node = hit; node != null; node = node.Parent)
                {
                    if (node == field)
                    {
                        return;
                    }
                }

                state.Focused = null;
                field.LoseFocus();
            };
            return state;
        });

    private sealed class State
    {
        public InputField? Focused { get; set; }
    }
}
