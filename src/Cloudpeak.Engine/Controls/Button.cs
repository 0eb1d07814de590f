using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Controls;

/// <summary>
/// A clickable image. A click (press and release over the button) invokes <see cref="OnClick"/>
/// while the button is interactable; a non-interactable button still takes the pointer, so
/// nothing behind it is clicked by mistake, and draws faded.
/// </summary>
public class Button : Image
{
    public Button(string name = "Button")
        : base(name)
    {
    }

    public Signal OnClick { get; } = new();

    /// <summary>Raised when the pointer goes down on an interactable button.</summary>
    public event Action? Pressed;

    /// <summary>Raised when that pointer is released, over the button or not.</summary>
    public event Action? Released;

    public bool Interactable { get; set; } = true;

    public bool IsPressed { get; private set; }

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public override bool HandlesPointer => true;

    public override Color EffectiveColor =>
        !Interactable ? Color * DisabledTint : IsPressed ? Color * PressedTint : Color;

    protected internal override void OnPointerDown(PointerEvent e)
    {
        if (Interactable)
        {
            IsPressed = true;
            Pressed?.Invoke();
        }

        base.OnPointerDown(e);
    }

    protected internal override void OnPointerUp(PointerEvent e)
    {
        if (IsPressed)
        {
            IsPressed = false;
            Released?.Invoke();
        }

        base.OnPointerUp(e);
    }

    protected internal override void OnPointerClick(PointerEvent e)
    {
        if (!Interactable)
        {
            return;
        }

        OnClick.Invoke();
        base.OnPointerClick(e);
    }
}
