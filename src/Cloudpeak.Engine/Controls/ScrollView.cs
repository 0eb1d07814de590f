using System.Numerics;
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Controls;

/// <summary>
/// A clipped window onto a larger <see cref="Content"/> node, moved by dragging (with a glide after
/// release) and by the wheel. Vertical lists keep the content's top edge at the viewport's top when
/// unscrolled; horizontal ones keep its left edge at the left.
/// </summary>
public class ScrollView : Node, IDragHandler, IScrollHandler
{
    /// <summary>Design units a wheel notch moves the content.</summary>
    public const float WheelStep = 120f;

    private const float Deceleration = 0.135f; // velocity kept after one second of gliding
    private Vector2 velocity;
    private bool dragging;

    public ScrollView(string name = "ScrollView", bool vertical = true)
        : base(name)
    {
        Vertical = vertical;
        ClipChildren = true;
        Content = AddChild(new Node("Content"));
        if (vertical)
        {
            Content.AnchorMin = new Vector2(0f, 1f);
            Content.AnchorMax = new Vector2(1f, 1f);
            Content.Pivot = new Vector2(0.5f, 1f);
        }
        else
        {
            Content.AnchorMin = new Vector2(0f, 0f);
            Content.AnchorMax = new Vector2(0f, 1f);
            Content.Pivot = new Vector2(0f, 0.5f);
        }

        Content.SizeDelta = Vector2.Zero;
        Indicator = AddChild(new Image("indicator") { RaycastTarget = false, Color = new Color(0.56f, 0.86f, 0.75f, 0.45f) });
        if (vertical)
        {
            Indicator.AnchorMin = Indicator.AnchorMax = Indicator.Pivot = new Vector2(1f, 1f);
        }
        else
        {
            Indicator.AnchorMin = Indicator.AnchorMax = Indicator.Pivot = new Vector2(0f, 0f);
        }

        Indicator.SetActive(false);
        AddBehaviour(new Glide(this));
    }

    /// <summary>The slim bar along the edge that shows where in the content the view is; hidden when everything fits.</summary>
    public Image Indicator { get; }

    /// <summary>The node that moves; put the scrolled children here.</summary>
    public Node Content { get; }

    public bool Vertical { get; }

    /// <summary>Raised after every change of <see cref="ScrollOffset"/>.</summary>
    public event Action<ScrollView>? ValueChanged;

    public override bool RaycastTarget => true;

    public override bool HandlesPointer => true;

    /// <summary>Length of the content along the scrolling axis, in design units.</summary>
    public float ContentLength
    {
        get => Vertical ? Content.SizeDelta.Y : Content.SizeDelta.X;
        set
        {
            Content.SizeDelta = Vertical ? new Vector2(0f, value) : new Vector2(value, 0f);
            ScrollOffset = ScrollOffset;
        }
    }

    public float ViewportLength => Vertical ? Size.Y : Size.X;

    /// <summary>How far the content can move: 0 when it fits in the viewport.</summary>
    public float MaxOffset => MathF.Max(0f, ContentLength - ViewportLength);

    /// <summary>How far the content has moved from its start (down the list or along to the right), in design units.</summary>
    public float ScrollOffset
    {
        get => Vertical ? Content.AnchoredPosition.Y : -Content.AnchoredPosition.X;
        set
        {
            var clamped = Math.Clamp(value, 0f, MaxOffset);
            var before = ScrollOffset;
            Content.AnchoredPosition = Vertical ? new Vector2(0f, clamped) : new Vector2(-clamped, 0f);
            if (clamped != before)
            {
                ValueChanged?.Invoke(this);
            }
        }
    }

    /// <summary>0 at the start, 1 at the end; 0 when everything fits.</summary>
    public float NormalizedPosition
    {
        get => MaxOffset <= 0f ? 0f : ScrollOffset / MaxOffset;
        set => ScrollOffset = value * MaxOffset;
    }

    /// <summary>Stops any glide.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEvent e)
    {
        dragging = true;
        velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEvent e, Vector2 delta)
    {
        // Content follows the finger: dragging up (y grows) moves a vertical list down its items.
        var along = Vertical ? delta.Y : -delta.X;
        ScrollOffset += along;
        var dt = MathF.Max(Scene?.DeltaTime ?? 0f, 1f / 120f);
        var instant = new Vector2(0f, along / dt);
        velocity = Vector2.Lerp(velocity, instant, 0.5f);
    }

    public void OnEndDrag(PointerEvent e) => dragging = false;

    public void OnScroll(Vector2 position, float notches)
    {
        StopMovement();
        ScrollOffset -= notches * WheelStep;
    }

    private void PlaceIndicator()
    {
        var viewport = ViewportLength;
        var scrollable = MaxOffset > 0.5f && viewport > 0f;
        if (Indicator.ActiveSelf != scrollable)
        {
            Indicator.SetActive(scrollable);
        }

        if (!scrollable)
        {
            return;
        }

        const float thickness = 6f;
        var length = MathF.Max(40f, viewport * viewport / ContentLength);
        var travel = (viewport - length) * NormalizedPosition;
        Indicator.SizeDelta = Vertical ? new Vector2(thickness, length) : new Vector2(length, thickness);
        Indicator.AnchoredPosition = Vertical ? new Vector2(-3f, -travel) : new Vector2(travel, 3f);
    }

    private void Step(float deltaTime)
    {
        PlaceIndicator();
        if (dragging || velocity == Vector2.Zero)
        {
            return;
        }

        ScrollOffset += velocity.Y * deltaTime;
        velocity *= MathF.Pow(Deceleration, deltaTime);
        if (MathF.Abs(velocity.Y) < 5f || ScrollOffset <= 0f || ScrollOffset >= MaxOffset)
        {
            velocity = Vector2.Zero;
        }
    }

    private sealed class Glide(ScrollView view) : Behaviour
    {
        protected internal override void Update(float deltaTime) => view.Step(deltaTime);
    }
}
