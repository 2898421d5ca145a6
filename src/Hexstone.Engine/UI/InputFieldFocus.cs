namespace Hexstone.Engine.UI;

/// <summary>
/// Which input field has the keyboard. Runs after the event system each frame, so a click that focused a field has
/// happened, then hands the field this frame's typing and keys in the order they came; a press anywhere outside the
/// field ends its editing.
/// </summary>
internal sealed class InputFieldFocus : IFrameSystem
{
    public static InputFieldFocus Current => EngineRuntime.Current.GetOrAddSystem<InputFieldFocus>();

    public FramePhase Phase => FramePhase.Input;

    public int Order => 1;

    public InputField? Focused { get; private set; }

    public void Focus(InputField field)
    {
        if (Focused == field)
        {
            return;
        }

        var previous = Focused;
        Focused = field;
        previous?.DeactivateInputField();
    }

    public void Release(InputField field)
    {
        if (Focused == field)
        {
            Focused = null;
        }
    }

    public void Step()
    {
        if (Focused is not { } field)
        {
            return;
        }

        if (!field.IsActiveAndEnabled || !field.IsInteractable)
        {
            field.DeactivateInputField();
            return;
        }

        var events = EngineRuntime.Current.Input.Events;
        for (var i = 0; i < events.Count && Focused == field; i++)
        {
            var inputEvent = events[i];
            switch (inputEvent.Kind)
            {
                case InputEventKind.PointerDown when !Owns(field, inputEvent):
                    field.DeactivateInputField();
                    break;
                case InputEventKind.Text when inputEvent.Text is { } text:
                    field.Insert(text);
                    break;
                case InputEventKind.KeyDown:
                    field.HandleKey(inputEvent.Key);
                    if (inputEvent.Key == Key.Back)
                    {
                        // As on a phone, the back key that puts the keyboard away does nothing else.
                        EngineRuntime.Current.Input.ConsumeKeyDown(Key.Back);
                    }

                    break;
            }
        }
    }

    private static bool Owns(InputField field, InputEvent press)
    {
        if (!EventSystem.Current.Raycast(press.Position, out var hit))
        {
            return false;
        }

        for (var t = hit.GameObject.Transform; t is not null; t = t.Parent)
        {
            if (t == field.Transform)
            {
                return true;
            }
        }

        return false;
    }
}
