using System.Collections;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Profile;

namespace Hexstone.InGame;

/// <summary>A tutorial step's speech: its word typed out letter by letter on real time, and its pop-in.</summary>
public class TutorialText : Component
{
    public const float LetterSeconds = 0.02f;
    public const float ShowSeconds = 0.5f;
    public const float HiddenRotation = -20f;

    private Routine? typing;

    /// <summary>Scene setting: the localization key of the step's words.</summary>
    public string WordId { get; set; } = "";

    /// <summary>Scene setting: where the words are written.</summary>
    public Text? TextField { get; set; }

    /// <summary>Writes the words, all at once or typed out, then runs the completion.</summary>
    public void Init(Action? onWritten, bool immediate)
    {
        StopRoutine(typing);
        var words = Say.Word(WordId);
        if (immediate || TextField is null)
        {
            Write(words);
            onWritten?.Invoke();
            return;
        }

        typing = StartRoutine(Type(words, onWritten));
    }

    public void Show(bool immediate) => TutorialPopIn.Show(Transform, Vector2.One, ShowSeconds, immediate);

    public void Hide(bool immediate) => TutorialPopIn.Hide(Transform, HiddenRotation);

    private IEnumerator Type(string words, Action? onWritten)
    {
        for (var length = 1; length <= words.Length; length++)
        {
            Write(words[..length]);
            yield return new WaitForSecondsRealtime(LetterSeconds);
        }

        onWritten?.Invoke();
    }

    private void Write(string words)
    {
        if (TextField is not null)
        {
            TextField.Value = words;
        }
    }
}
