/*
 * Keeps an editable string and a caret index, and mirrors both into a label and a caret image.
 * Typed text enters through Insert and keys through HandleKey; both change the text through Edit,
 * while code that sets the text goes through SetText. Either path updates the stored state first,
 * then the label through Show, then raises the change event. InputFieldFocus is told when the
 * field gains or gives up the keyboard, and IsFocused is kept in step with it. Indices count
 * UTF-16 units, but limits and caret steps count whole runes, so a surrogate pair acts as one
 * character.
 */
using System.Numerics;
using System.Text;
using Hexstone.Engine.Rendering;

namespace Hexstone.Engine.UI;

/// <summary>
/// A one-line text box. A click gives it the keyboard with the caret where it landed; it then takes the window's
/// typed text (composed Hangul syllables included), moves a blinking caret with the arrow, Home and End keys, deletes
/// with Backspace and Delete, and ends editing on Enter (raising <see cref="OnEndEdit"/>, then <see cref="OnSubmit"/>), on the back key or on a
/// press outside it (raising <see cref="OnEndEdit"/>). <see cref="Placeholder"/> shows while the text is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string _text = string.Empty;
    private Text? _textComponent;
    /// <summary>
    /// Index into _text in UTF-16 units, from 0 to its length; it sits before the character at that
    /// index.
    /// </summary>
    private int _caret;
    private float _blinkStart;
    /// <summary>
    /// Created by ShowCaret the first time the caret has to be visible, then switched on and off.
    /// </summary>
    private Image? _caretImage;

    /// <summary>The label that shows what was typed; it is kept on one line and without rich-text tags.</summary>
    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            Show();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>
    /// Filters what Insert accepts and masks a password's display; text set from code is not
    /// checked against it.
    /// </summary>
    public InputFieldContentType ContentType { get; set; }

    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    public float CaretWidth { get; set; } = 3f;

    /// <summary>Seconds for one on-and-off cycle of the caret.</summary>
    public float CaretBlinkPeriod { get; set; } = 1f;

    /// <summary>Raised after every change of the text, typed or set.</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    public UiEvent<string> OnEndEdit { get; } = new();

    public UiEvent<string> OnSubmit { get; } = new();

    public bool IsFocused { get; private set; }

    /// <summary>Where typing goes: an index into <see cref="Text"/>.</summary>
    public int CaretPosition => _caret;

    /// <summary>The text; a set value is cut to <see cref="CharacterLimit"/>.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Gives the field the keyboard with the caret after the last character.</summary>
    public void ActivateInputField()
    {
        // An already focused field returns here, so its caret and blink are left alone.
        if (IsFocused || !IsActiveAndEnabled || !IsInteractable)
        {
            return;
        }

        IsFocused = true;
        _caret = _text.Length;
        RestartBlink();
        InputFieldFocus.Current.Focus(this);
        ShowCaret();
    }

    /// <summary>Takes the keyboard away and raises <see cref="OnEndEdit"/>; nothing happens when not focused.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused)
        {
            return;
        }

        // Cleared before the event is raised, so a handler that calls this method again returns at
        // once, and one that activates the field again is not undone afterwards.
        IsFocused = false;
        InputFieldFocus.Current.Release(this);
        ShowCaret();
        OnEndEdit.Invoke(_text);
    }

    /// <summary>Focuses the field and puts the caret at the character boundary nearest the click.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        // Activation puts the caret at the end, and the click then moves it. If the field is
        // already focused only the move happens; if it is disabled or not interactable, neither
        // does.
        ActivateInputField();
        if (IsFocused)
        {
            MoveCaret(CaretIndexAt(eventData.Position));
        }
    }

    /// <summary>
    /// Inserts at the caret the runes that pass the content type, up to the character limit. A
    /// refused rune is skipped and the rest still get their turn, whereas a full field ends the
    /// loop.
    /// </summary>
    internal void Insert(string typed)
    {
        var builder = new StringBuilder(_text);
        var count = CountRunes(_text);
        var caret = _caret;
        foreach (var rune in typed.EnumerateRunes())
        {
            if (CharacterLimit > 0 && count >= CharacterLimit)
            {
                break;
            }

            // Checks against the text built so far, not the stored one, so runes of the same input
            // constrain each other: "1.5.2" typed into an empty decimal field becomes "1.52", as
            // the second point is refused.
            if (!Accepts(rune, caret, builder.ToString()))
            {
                continue;
            }

            var character = rune.ToString();
            builder.Insert(caret, character);
            caret += character.Length;
            count++;
        }

        Edit(builder.ToString(), caret);
    }

    internal void HandleKey(Key key)
    {
        // Backspace at the start and Delete at the end match no case, so they neither change the
        // text nor restart the blink.
        switch (key)
        {
            case Key.Backspace when _caret > 0:
                // Removes from the previous rune boundary, so both halves of a surrogate pair go
                // together.
                var before = StepBack(_text, _caret);
                Edit(_text.Remove(before, _caret - before), before);
                break;
            case Key.Delete when _caret < _text.Length:
                Edit(_text.Remove(_caret, StepForward(_text, _caret) - _caret), _caret);
                break;
            case Key.Left:
                MoveCaret(StepBack(_text, _caret));
                break;
            case Key.Right:
                MoveCaret(StepForward(_text, _caret));
                break;
            case Key.Home:
                MoveCaret(0);
                break;
            case Key.End:
                MoveCaret(_text.Length);
                break;
            case Key.Enter:
                // Ends editing first, so OnEndEdit comes before OnSubmit, and OnSubmit receives
                // any text an OnEndEdit handler has set.
                DeactivateInputField();
                OnSubmit.Invoke(_text);
                break;
            case Key.Back:
                DeactivateInputField();
                break;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Gives the keyboard back without raising OnEndEdit, unlike DeactivateInputField.
        if (IsFocused)
        {
            IsFocused = false;
            InputFieldFocus.Current.Release(this);
            ShowCaret();
        }
    }

    protected override void LateUpdate()
    {
        if (IsFocused)
        {
            // Runs each frame while focused, both to blink and to follow changes in the label's
            // rectangle or alignment.
            ShowCaret();
        }
    }

    private void SetText(string? value, bool notify)
    {
        // Null counts as empty. The cut comes before the comparison, so a long value that shortens
        // to the current text raises no event.
        var text = Limit(value ?? string.Empty);
        if (text == _text)
        {
            return;
        }

        _text = text;
        // A shorter text may end before the old caret, which would make later slices and removals
        // fail.
        _caret = Math.Min(_caret, _text.Length);
        Show();
        if (notify)
        {
            OnValueChanged.Invoke(_text);
        }
    }

    /// <summary>
    /// Takes the new text and caret together. An unchanged text raises no event, but the caret
    /// still moves and shows at once.
    /// </summary>
    private void Edit(string text, int caret)
    {
        // Set before the event, so a handler reads the new position and a text it sets can still
        // clamp it.
        _caret = caret;
        RestartBlink();
        if (text != _text)
        {
            _text = text;
            Show();
            OnValueChanged.Invoke(_text);
        }

        // Comes after the event because a handler may have changed the text, and with it the
        // caret's place.
        ShowCaret();
    }

    private void MoveCaret(int caret)
    {
        _caret = caret;
        RestartBlink();
        ShowCaret();
    }

    /// <summary>
    /// Unscaled time keeps the caret blinking at the same rate whatever the time scale.
    /// </summary>
    private void RestartBlink() => _blinkStart = Time.UnscaledNow;

    /// <summary>
    /// Decides whether a rune may go in at index at of current. Control characters are refused for
    /// every content type.
    /// </summary>
    private bool Accepts(Rune rune, int at, string current)
    {
        if (Rune.IsControl(rune))
        {
            return false;
        }

        var isDigit = rune.Value is >= '0' and <= '9';
        // Nothing may go in front of an existing minus: with "-5" and the caret at 0, typing 3
        // would give "3-5", so it is refused. With "5", a minus at 0 is accepted.
        var signedStart = current.StartsWith('-') && at == 0;
        return ContentType switch
        {
            InputFieldContentType.Alphanumeric => Rune.IsLetterOrDigit(rune),
            InputFieldContentType.IntegerNumber => !signedStart && (isDigit || (rune.Value == '-' && at == 0)),
            InputFieldContentType.DecimalNumber => !signedStart
                && (isDigit || (rune.Value == '-' && at == 0) || (rune.Value == '.' && !current.Contains('.'))),
            _ => true,
        };
    }

    /// <summary>
    /// Cuts after CharacterLimit runes, not UTF-16 units. With a limit of 2, a letter followed by a
    /// surrogate pair and another letter ends at index 1, then 3, so the pair stays whole.
    /// </summary>
    private string Limit(string text)
    {
        if (CharacterLimit <= 0 || CountRunes(text) <= CharacterLimit)
        {
            return text;
        }

        var end = 0;
        for (var i = 0; i < CharacterLimit; i++)
        {
            end = StepForward(text, end);
        }

        return text[..end];
    }

    /// <summary>What the label shows for the first <paramref name="length"/> characters of the text.</summary>
    private string Displayed(int length)
    {
        var part = _text.AsSpan(0, length);
        // One star per rune, so a masked prefix measures the same as what the label shows and the
        // caret lines up.
        return ContentType == InputFieldContentType.Password ? new string('*', CountRunes(part)) : part.ToString();
    }

    /// <summary>
    /// Pushes the text to the label and toggles the placeholder. Either may be missing or
    /// destroyed, and the other is still updated.
    /// </summary>
    private void Show()
    {
        if (Placeholder is { IsDestroyed: false } placeholder)
        {
            placeholder.Enabled = _text.Length == 0;
        }

        if (_textComponent is not { IsDestroyed: false } label)
        {
            return;
        }

        var settings = label.Settings;
        if (settings.RichText || settings.Wrap)
        {
            // Tags and wrapping would make the shown text differ from the single plain line that
            // the caret code measures.
            label.Settings = settings with { RichText = false, Wrap = false };
        }

        label.Value = Displayed(_text.Length);
    }

    /// <summary>Places the caret after the character before it and blinks it while focused.</summary>
    private void ShowCaret()
    {
        if (_textComponent is not { IsDestroyed: false } label)
        {
            return;
        }

        // The floor keeps a zero or negative period from breaking the remainder below. With a
        // period of 1 the caret shows for the first half second after each restart, then hides for
        // the next.
        var period = Math.Max(0.01f, CaretBlinkPeriod);
        var visible = IsFocused && (Time.UnscaledNow - _blinkStart) % period < period / 2f;
        if (_caretImage is null)
        {
            if (!visible)
            {
                return;
            }

            var caret = new GameObject("Caret", label.Transform);
            _caretImage = caret.AddComponent<Image>();
            // The caret lies over the label and must not take clicks meant for the field.
            _caretImage.RaycastTarget = false;
        }

        _caretImage.GameObject.SetActive(visible);
        if (!visible)
        {
            return;
        }

        _caretImage.Color = CaretColor;
        var rect = label.RectTransform.Rect;
        var settings = label.Settings;
        var fonts = Fonts.Service;
        var (font, size, bold) = Metrics(label);
        var lineHeight = fonts.LineHeight(font, size) * settings.LineSpacing;
        var full = fonts.MeasureWidth(font, size, bold, Displayed(_text.Length));
        var before = fonts.MeasureWidth(font, size, bold, Displayed(_caret));
        var (alignX, alignY) = settings.Alignment.Factors();
        // Text starts at its share of the free width: a 200 wide label with 80 of text, centred,
        // starts at 60, and 30 of text before the caret puts it at 90.
        var x = ((rect.Width - full) * alignX) + before;
        var top = rect.Height - ((rect.Height - lineHeight) * alignY);
        var caretRect = _caretImage.RectTransform;
        caretRect.AnchorMin = Vector2.Zero;
        caretRect.AnchorMax = Vector2.Zero;
        caretRect.Pivot = new Vector2(0.5f, 1f);
        caretRect.SizeDelta = new Vector2(CaretWidth, lineHeight);
        caretRect.AnchoredPosition = new Vector2(x, top);
    }

    /// <summary>
    /// Converts the click from view to canvas to label space, then compares its distance to the
    /// text's width at each rune boundary. Without a usable label it answers the end of the text.
    /// </summary>
    private int CaretIndexAt(Vector2 viewPoint)
    {
        if (_textComponent is not { IsDestroyed: false } label)
        {
            return _text.Length;
        }

        var canvasPoint = GetComponentInParent<Canvas>()?.ViewToCanvas(viewPoint) ?? viewPoint;
        var local = label.RectTransform.InverseTransformPoint(canvasPoint);
        var rect = label.RectTransform.Rect;
        var (font, size, bold) = Metrics(label);
        var full = Fonts.Service.MeasureWidth(font, size, bold, Displayed(_text.Length));
        // Subtracting the rectangle's left edge and the alignment shift makes x the distance from
        // the start of the text, the same origin as the measured widths.
        var x = local.X - rect.X - ((rect.Width - full) * label.Settings.Alignment.Factors().X);
        int best = 0, index = 0;
        var bestDistance = MathF.Abs(x);
        while (index < _text.Length)
        {
            index = StepForward(_text, index);
            var distance = MathF.Abs(x - Fonts.Service.MeasureWidth(font, size, bold, Displayed(index)));
            // For boundaries at 0, 10 and 20 and a click at 14 the distances are 14, 4 and 6, so
            // index 1 wins. A tie keeps the earlier boundary.
            if (distance < bestDistance)
            {
                (best, bestDistance) = (index, distance);
            }
        }

        return best;
    }

    /// <summary>
    /// Font, size and weight for measuring, shared by caret drawing and click lookup so both agree.
    /// A font that is unnamed or not available falls back to the default, and the size comes from
    /// the label's layout, not its settings.
    /// </summary>
    private static (string Font, float Size, bool Bold) Metrics(Text label)
    {
        var fonts = Fonts.Service;
        var settings = label.Settings;
        var font = settings.Font is { } named && fonts.HasFont(named) ? named : fonts.DefaultFont;
        return (font, label.Layout.FontSize, settings.Bold);
    }

    private static int CountRunes(ReadOnlySpan<char> text)
    {
        var count = 0;
        foreach (var _ in text.EnumerateRunes())
        {
            count++;
        }

        return count;
    }

    /// <summary>
    /// Previous rune boundary: two units back over a surrogate pair, otherwise one, stopping at 0.
    /// </summary>
    private static int StepBack(string text, int index) =>
        index >= 2 && char.IsLowSurrogate(text[index - 1]) && char.IsHighSurrogate(text[index - 2]) ? index - 2 : Math.Max(0, index - 1);

    /// <summary>
    /// Next rune boundary, stopping at the text's length; an unpaired surrogate counts as one step,
    /// as it does in CountRunes.
    /// </summary>
    private static int StepForward(string text, int index) =>
        index + 1 < text.Length && char.IsHighSurrogate(text[index]) && char.IsLowSurrogate(text[index + 1])
            ? index + 2
            : Math.Min(text.Length, index + 1);
}
