/*
 * Drives text fields through simulated clicks, typing and key presses, and checks their text,
 * caret, placeholder and events. Field builds a field with its label and placeholder, Focus clicks
 * it, and Play feeds a script one frame at a time. Typing reaches a field only once it has focus,
 * so most tests call the three in that order. Listeners on each field write to one shared journal,
 * which shows both what was raised and in which order, even across two fields.
 */
using Hexstone.Engine.Rendering;
using Hexstone.Engine.Tests.Support;
using Hexstone.Engine.UI;

namespace Hexstone.Engine.Tests.UI;

/// <summary>A name box 600×100 at (100, 100) with its label and placeholder, as a pop-up would build it.</summary>
public class InputFieldTests : UiFixture
{
    private readonly List<string> _journal = [];

    /// <summary>
    /// The name prefixes each journal entry, so two fields in one test can be told apart.
    /// </summary>
    private InputField Field(string name, float y = 100)
    {
        var field = Widget<InputField>(name, 100, y, 600, 100);
        var label = Box(name + "Label", 0, 0, 600, 100, field.Transform).GameObject.AddComponent<Text>();
        // The label covers the whole field and is drawn above it; as a raycast target it could
        // take the click meant for the field.
        label.RaycastTarget = false;
        // The caret test multiplies by this size to find where the caret should stand.
        label.FontSize = 40;
        var placeholder = Box(name + "Placeholder", 0, 0, 600, 100, field.Transform).GameObject.AddComponent<Text>();
        placeholder.Value = "닉네임을 입력하세요";
        placeholder.RaycastTarget = false;
        field.TextComponent = label;
        field.Placeholder = placeholder;
        field.OnValueChanged.AddListener(text => _journal.Add($"{name} changed {text}"));
        field.OnEndEdit.AddListener(text => _journal.Add($"{name} end {text}"));
        field.OnSubmit.AddListener(text => _journal.Add($"{name} submit {text}"));
        return field;
    }

    /// <summary>
    /// The default height is the middle of a field placed at 100 to 200; a field elsewhere needs
    /// its own value.
    /// </summary>
    private void Focus(float y = 150)
    {
        Host.Input.Click(At(300, y));
        Host.Step();
    }

    /// <summary>Runs "type:text" and key names separated by '|', one frame each.</summary>
    private void Play(string script)
    {
        // The bar separates steps, so a script cannot type that character.
        foreach (var step in script.Split('|'))
        {
            if (step.StartsWith("type:", StringComparison.Ordinal))
            {
                Host.Input.Type(step["type:".Length..]);
            }
            else
            {
                // A step without the "type:" prefix must be the name of a Key; any other word
                // makes Enum.Parse throw.
                Host.Input.PressKey(Enum.Parse<Key>(step));
            }

            Host.Step();
        }
    }

    /// <summary>
    /// In "-12a3-" the leading minus and the digits stay, while the letter and the second minus are
    /// dropped, giving -123. In the Home case the minus goes in front of 5, and the 7 typed ahead
    /// of it is then refused, so -5 remains.
    /// </summary>
    [Theory]
    [InlineData(InputFieldContentType.Standard, 0, "type:Hexstone 영웅", "Hexstone 영웅")]
    [InlineData(InputFieldContentType.Standard, 5, "type:가나다라마바사", "가나다라마")]
    [InlineData(InputFieldContentType.Standard, 0, "type:<color=red>빨강</color>", "<color=red>빨강</color>")]
    [InlineData(InputFieldContentType.IntegerNumber, 0, "type:-12a3-", "-123")]
    [InlineData(InputFieldContentType.IntegerNumber, 0, "type:5|Home|type:-|Home|type:7", "-5")]
    [InlineData(InputFieldContentType.DecimalNumber, 0, "type:3.1.4x", "3.14")]
    [InlineData(InputFieldContentType.Alphanumeric, 0, "type:용사 No.1!", "용사No1")]
    [InlineData(InputFieldContentType.Password, 4, "type:abcdef", "abcd")]
    public void Typing_keeps_what_the_content_type_and_limit_allow(InputFieldContentType type, int limit, string script, string expected)
    {
        var field = Field("name");
        field.ContentType = type;
        field.CharacterLimit = limit;
        Focus();

        Play(script);

        Assert.Equal(expected, field.Text);
        // A password keeps its real characters in Text and shows one star for each in the label,
        // so "abcd" is drawn as four stars.
        var shown = type == InputFieldContentType.Password ? new string('*', expected.Length) : expected;
        Assert.Equal(shown, field.TextComponent!.Value);
    }

    /// <summary>
    /// The caret counts UTF-16 units, and the emoji takes two of them. In "a😀b" the caret starts at
    /// 4, Left moves it to 3 and then over the whole pair to 1, and Delete removes both units,
    /// leaving "ab" with the caret at 1.
    /// </summary>
    [Theory]
    [InlineData("type:abc|Left|Left|Backspace", "bc", 0)]
    [InlineData("type:abc|Left|Left|Backspace|type:X", "Xbc", 1)]
    [InlineData("type:abc|Home|Delete|End|Delete", "bc", 2)]
    [InlineData("type:한글|Backspace|type:국어", "한국어", 3)]
    [InlineData("type:ok😀|Backspace", "ok", 2)]
    [InlineData("type:a😀b|Left|Left|Delete", "ab", 1)]
    [InlineData("Backspace|Left|Delete", "", 0)]
    public void Editing_keys_move_the_caret_and_delete_whole_characters(string script, string expected, int caret)
    {
        var field = Field("name");
        Focus();

        Play(script);

        Assert.Equal((expected, caret), (field.Text, field.CaretPosition));
    }

    [Fact]
    public void Only_a_focused_field_takes_typing_and_enter_ends_then_submits()
    {
        var field = Field("name");
        // Typed before the click, so it must leave neither text nor a journal entry.
        Play("type:ignored");
        Focus();
        Play("type:용사|Enter|type:더");

        Assert.Equal("용사", field.Text);
        Assert.False(field.IsFocused);
        // Two characters typed in one frame raise one change, and the end of editing is reported
        // before the submit.
        Assert.Equal(["name changed 용사", "name end 용사", "name submit 용사"], _journal);
    }

    [Fact]
    public void A_press_elsewhere_or_on_another_field_ends_editing_there()
    {
        var first = Field("first");
        var second = Field("second", y: 300);
        Focus();
        Play("type:a");
        Focus(y: 350);
        Play("type:b");
        Host.Input.Click(At(900, 1500));
        Host.Step();
        Play("type:c");

        Assert.Equal(("a", "b"), (first.Text, second.Text));
        // Each field ends as the press lands elsewhere, the first before the second takes its
        // text. Losing focus this way raises no submit.
        Assert.Equal(["first changed a", "first end a", "second changed b", "second end b"], _journal);
        Assert.False(first.IsFocused || second.IsFocused);
    }

    [Fact]
    public void The_back_key_ends_editing_without_reaching_the_scene_and_a_locked_field_cannot_be_focused()
    {
        var field = Field("name");
        Focus();
        Play("type:x");
        Host.Input.PressKey(Key.Back);
        Host.Step();
        // Read straight after its own frame, because the next step brings new input. The focused
        // field used up this press; the one after it, with nothing focused, gets through.
        var backSeenWhileTyping = Engine.Input.BackPressed;
        Play("Back");
        var backSeenAfter = Engine.Input.BackPressed;
        field.Interactable = false;
        Focus();
        Play("type:y");

        Assert.Equal("x", field.Text);
        Assert.False(field.IsFocused);
        Assert.Equal((false, true), (backSeenWhileTyping, backSeenAfter));
        Assert.Equal(["name changed x", "name end x"], _journal);
    }

    [Fact]
    public void The_placeholder_shows_only_while_the_text_is_empty()
    {
        var field = Field("name");
        var placeholder = field.Placeholder!;
        var before = placeholder.Enabled;
        Focus();
        Play("type:a");
        var typed = placeholder.Enabled;
        // The field is still focused here, so it is the empty text and not the loss of focus that
        // brings the placeholder back.
        Play("Backspace");

        Assert.Equal((true, false, true), (before, typed, placeholder.Enabled));
    }

    [Fact]
    public void Setting_the_text_cuts_it_to_the_limit_and_tells_listeners_unless_asked_not_to()
    {
        var field = Field("name");
        field.CharacterLimit = 3;

        field.Text = "하나둘셋넷";
        field.SetTextWithoutNotify("ab");

        Assert.Equal("ab", field.Text);
        // The one entry carries the text already cut to three characters; the silent change to
        // "ab" adds none.
        Assert.Equal(["name changed 하나둘"], _journal);
    }

    /// <summary>
    /// The text starts at x = 100. A click at 105 is nearest the start, 145 and 168 fall nearest
    /// the second and third boundaries, and 600 lies far past the last character, so the caret
    /// stops at 4.
    /// </summary>
    [Theory]
    [InlineData(145f, 2)]
    [InlineData(105f, 0)]
    [InlineData(600f, 4)]
    [InlineData(168f, 3)]
    public void A_click_puts_the_caret_at_the_nearest_character_boundary(float clickX, int caret)
    {
        var field = Field("name");
        field.Text = "abcd";

        Host.Input.Click(At(clickX, 150));
        Host.Step();

        Assert.True(field.IsFocused);
        Assert.Equal(caret, field.CaretPosition);
    }

    [Fact]
    public void The_caret_stands_after_the_text_before_it_and_blinks_while_focused()
    {
        var field = Field("name");
        field.CaretBlinkPeriod = 1f;
        Focus();
        // Left steps back over the wide character, so just the two narrow ones stand before the
        // caret.
        Play("type:ab한|Left");
        var caret = field.TextComponent!.Transform.Find("Caret")!;
        var shownAt = ((RectTransform)caret).AnchoredPosition.X;
        var lit = caret.GameObject.ActiveSelf;
        // With a period of one second the caret is dark 0.55 s later and lit again after another
        // 0.5 s, so each phase takes about half the period.
        Host.StepSeconds(0.55f);
        var dark = caret.GameObject.ActiveSelf;
        Host.StepSeconds(0.5f);
        var litAgain = caret.GameObject.ActiveSelf;
        Play("Enter");

        var ab = 2 * 40 * HeadlessFontService.NarrowAdvance;
        Assert.Equal(ab, shownAt, 3);
        Assert.Equal((true, false, true), (lit, dark, litAgain));
        Assert.False(caret.GameObject.ActiveSelf);
    }
}
