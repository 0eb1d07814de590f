using System.Numerics;
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Resources;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Controls;

/// <summary>
/// A one-line text box. A tap gives it the keyboard with the whole text selected, so typing
/// replaces it (a second tap puts the caret where it lands); typed, committed and pasted text goes
/// in at the caret, filtered by <see cref="ContentType"/>. The background is this image; the
/// selection mark, the text, the grey placeholder and the blinking caret are its children
/// "Selection", "Text", "Placeholder" and "Caret".
/// </summary>
public class InputField : Image
{
    private const float Padding = 16f;
    private readonly TextEditBuffer buffer = new();
    private bool allSelected;
    private float textShift;
    private char? maskCharacter;

    public InputField(string name = "InputField", float fontSize = 30f)
        : base(name)
    {
        ClipChildren = true;
        Selection = AddChild(new Image("Selection") { RaycastTarget = false, Color = new Color(0.25f, 0.64f, 0.54f, 0.45f) });
        Selection.AnchorMin = new Vector2(0f, 0.5f);
        Selection.AnchorMax = new Vector2(0f, 0.5f);
        Selection.Pivot = new Vector2(0f, 0.5f);
        Selection.SetActive(false);
        TextComponent = AddChild(new Text("Text") { FontSize = fontSize, Alignment = TextAnchor.MiddleLeft, Wrap = false, RichText = false });
        TextComponent.Stretch(Padding, 0f, Padding, 0f);
        Placeholder = AddChild(new Text("Placeholder")
        {
            FontSize = fontSize,
            Alignment = TextAnchor.MiddleLeft,
            Wrap = false,
            RichText = false,
            Color = new Color(1f, 1f, 1f, 0.45f),
        });
        Placeholder.Stretch(Padding, 0f, Padding, 0f);
        Caret = AddChild(new Image("Caret") { RaycastTarget = false });
        Caret.AnchorMin = new Vector2(0f, 0.5f);
        Caret.AnchorMax = new Vector2(0f, 0.5f);
        Caret.Pivot = new Vector2(0f, 0.5f);
        Caret.SizeDelta = new Vector2(3f, fontSize * 1.1f);
        Caret.SetActive(false);
        AddBehaviour(new Blink(this));
    }

    public Text TextComponent { get; }

    /// <summary>The mark behind the text while all of it is selected.</summary>
    public Image Selection { get; }

    /// <summary>Whether the next typed text replaces the whole text (right after the field took the keyboard).</summary>
    public bool IsAllSelected => allSelected && IsFocused;

    public Text Placeholder { get; }

    public Image Caret { get; }

    /// <summary>Raised after every change of the text by the player or by code.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised when editing ends: Enter, Escape, Tab, or a tap elsewhere.</summary>
    public event Action<string>? EndEdit;

    /// <summary>Raised on Enter, just before editing ends: the form's "go".</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised when the field takes the keyboard (true) and when it gives it up (false).</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>The field Tab moves the keyboard to; with none, Tab is not the field's key.</summary>
    public InputField? NextField { get; set; }

    public InputContentType ContentType
    {
        get => buffer.ContentType;
        set
        {
            buffer.ContentType = value;
            SetText(buffer.Text);
        }
    }

    /// <summary>Longest text in characters; 0 means no limit.</summary>
    public int CharacterLimit
    {
        get => buffer.CharacterLimit;
        set
        {
            buffer.CharacterLimit = value;
            SetText(buffer.Text);
        }
    }

    /// <summary>The text; setting it filters it like typing would and puts the caret at its end.</summary>
    public string Text
    {
        get => buffer.Text;
        set => SetText(value ?? string.Empty);
    }

    public int CaretPosition => buffer.Caret;

    public bool IsFocused => Scene is { } scene && scene.FocusedField() == this;

    public bool Interactable { get; set; } = true;

    /// <summary>When set, every character is drawn as this one (passwords); the text itself is unchanged.</summary>
    public char? MaskCharacter
    {
        get => maskCharacter;
        set
        {
            maskCharacter = value;
            Refresh();
        }
    }

    public override bool HandlesPointer => true;

    /// <summary>Takes the keyboard (a tap does this too) with the whole text selected and the caret at its end.</summary>
    public void Focus()
    {
        var scene = Scene ?? throw new InvalidOperationException($"{this} is not in a scene.");
        var wasFocused = IsFocused;
        buffer.MoveCaretTo(buffer.Length);
        allSelected = buffer.Length > 0;
        TextInput.Focus(scene, this);
        Refresh();
        if (!wasFocused)
        {
            FocusChanged?.Invoke(true);
        }
    }

    /// <summary>Gives the keyboard up, as a tap elsewhere does.</summary>
    public void Blur()
    {
        if (Scene is { } scene)
        {
            TextInput.Blur(scene, this);
        }
    }

    internal bool ReceiveText(string text)
    {
        if (!Interactable)
        {
            return false;
        }

        if (allSelected)
        {
            // Typing over a selection replaces it, unless nothing typed is allowed here.
            var before = buffer.Text;
            buffer.SetText(string.Empty);
            if (!buffer.Insert(text))
            {
                buffer.SetText(before);
                return false;
            }

            allSelected = false;
            Changed();
            return true;
        }

        if (!buffer.Insert(text))
        {
            return false;
        }

        Changed();
        return true;
    }

    internal bool ReceiveKey(EditKey key)
    {
        if (!Interactable)
        {
            return false;
        }

        if (key == EditKey.Tab)
        {
            if (NextField is not { } next || next == this || !next.ActiveInHierarchy || next.IsDestroyed || !next.Interactable)
            {
                return false;
            }

            next.Focus();
            return true;
        }

        if (allSelected && key is EditKey.Backspace or EditKey.Delete)
        {
            allSelected = false;
            buffer.SetText(string.Empty);
            Changed();
            return true;
        }

        allSelected = false;
        switch (key)
        {
            case EditKey.Backspace:
                if (buffer.Backspace())
                {
                    Changed();
                }

                break;
            case EditKey.Delete:
                if (buffer.Delete())
                {
                    Changed();
                }

                break;
            case EditKey.Left:
                buffer.MoveCaret(-1);
                break;
            case EditKey.Right:
                buffer.MoveCaret(1);
                break;
            case EditKey.Home:
                buffer.MoveCaretTo(0);
                break;
            case EditKey.End:
                buffer.MoveCaretTo(buffer.Length);
                break;
            case EditKey.Enter:
                Submitted?.Invoke(buffer.Text);
                Blur();
                return true;
            case EditKey.Escape:
                Blur();
                return true;
        }

        Refresh();
        return true;
    }

    internal void LoseFocus()
    {
        allSelected = false;
        Refresh();
        FocusChanged?.Invoke(false);
        EndEdit?.Invoke(buffer.Text);
    }

    protected internal override void OnPointerClick(PointerEvent e)
    {
        base.OnPointerClick(e);
        if (!Interactable)
        {
            return;
        }

        if (!IsFocused)
        {
            Focus();
            return;
        }

        // A tap on the field being edited puts the caret at the nearest gap between characters.
        allSelected = false;
        if (TryWorldToLocal(e.Position, out var local))
        {
            buffer.MoveCaretTo(NearestGap(local.X - Rect.X - Padding + textShift));
        }

        Refresh();
    }

    private int NearestGap(float x)
    {
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i <= buffer.Length; i++)
        {
            var distance = MathF.Abs(EngineResources.TextMeasurer.MeasureWidth(buffer.TextBefore(i), TextComponent.FontSize) - x);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }

        return best;
    }

    private void SetText(string text)
    {
        var before = buffer.Text;
        buffer.SetText(text);
        Refresh();
        if (buffer.Text != before)
        {
            ValueChanged?.Invoke(buffer.Text);
        }
    }

    private void Changed()
    {
        Refresh();
        ValueChanged?.Invoke(buffer.Text);
    }

    private void Refresh()
    {
        TextComponent.Content = Shown(buffer.Text);
        Placeholder.SetActive(buffer.Length == 0);
        var caretX = EngineResources.TextMeasurer.MeasureWidth(Shown(buffer.TextBeforeCaret()), TextComponent.FontSize);

        // Long text slides left so that the caret stays inside the box.
        var room = MathF.Max(0f, Size.X - (2 * Padding));
        var shift = MathF.Max(0f, caretX - room);
        textShift = shift;
        TextComponent.OffsetMin = new Vector2(Padding - shift, 0f);
        TextComponent.OffsetMax = new Vector2(-Padding, 0f);
        Caret.AnchoredPosition = new Vector2(Padding + caretX - shift, 0f);
        Caret.Color = TextComponent.Color;
        Caret.SetActive(IsFocused);

        var selected = IsAllSelected;
        Selection.SetActive(selected);
        if (selected)
        {
            var width = EngineResources.TextMeasurer.MeasureWidth(buffer.Text, TextComponent.FontSize);
            Selection.AnchoredPosition = new Vector2(Padding - shift - 2f, 0f);
            Selection.SizeDelta = new Vector2(width + 4f, TextComponent.FontSize * 1.2f);
        }
    }

    private string Shown(string text) => maskCharacter is { } mask ? new string(mask, text.Length) : text;

    private sealed class Blink(InputField field) : Behaviour
    {
        private float clock;

        protected internal override void Update(float deltaTime)
        {
            if (!field.IsFocused)
            {
                if (field.Caret.ActiveSelf)
                {
                    field.Caret.SetActive(false);
                }

                clock = 0f;
                return;
            }

            clock = (clock + deltaTime) % 1f;
            field.Caret.SetActive(clock < 0.5f);
        }
    }
}
