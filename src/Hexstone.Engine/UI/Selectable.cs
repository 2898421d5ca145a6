using System.Numerics;

namespace Hexstone.Engine.UI;

/// <summary>
/// The pressable look shared by buttons, toggles and input fields: the target graphic is tinted while pressed or
/// disabled, and the object can shrink while pressed. Interaction also stops under a non-interactable canvas group.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerEnterHandler
{
    private bool _interactable = true;
    private bool _pressed;
    private bool _inside;
    private Vector2 _restScale = Vector2.One;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyLook();
        }
    }

    /// <summary>The graphic tinted by the pressed and disabled colours; the object's own graphic unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Scale factor while pressed; 1 leaves the size alone.</summary>
    public float PressedScale { get; set; } = 1f;

    public bool IsInteractable => _interactable && UiObject.GroupsAllowInteraction(GameObject);

    public bool IsPressed => _pressed && _inside;

    public RectTransform RectTransform => UiObject.RectTransformOf(GameObject);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable)
        {
            return;
        }

        if (!_pressed)
        {
            _restScale = Transform.LocalScale;
        }

        _pressed = true;
        _inside = true;
        ApplyLook();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        ApplyLook();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        _inside = true;
        ApplyLook();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        _inside = false;
        ApplyLook();
    }

    protected override void Awake()
    {
        UiObject.RectTransformOf(GameObject);
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnDisable()
    {
        _pressed = false;
        ApplyLook();
    }

    private void ApplyLook()
    {
        if (TargetGraphic is { } graphic)
        {
            graphic.Tint = !IsInteractable ? DisabledTint : IsPressed ? PressedTint : Color.White;
        }

        if (PressedScale != 1f && !IsDestroyed)
        {
            Transform.LocalScale = IsPressed ? _restScale * PressedScale : _restScale;
        }
    }
}
