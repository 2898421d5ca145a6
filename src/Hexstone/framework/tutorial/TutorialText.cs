using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework.Localization;
using Hexstone.Profile;

namespace Hexstone.Framework.Tutorial;

/// <summary>
/// A tutorial step's speech: the word named by the localization key on its text, typed out letter by letter on
/// real time (so also while the game is frozen), and its pop-in.
/// </summary>
public sealed class TutorialText : Component
{
    public const float LetterSeconds = 0.02f;
    public const float ShowSeconds = 0.5f;
    public const float HiddenRotation = 10f;

    private string fullText = "";
    private bool isPrepared;
    private bool isWritten;

    /// <summary>Scene setting: the text the words are written in; its localization key names the speech.</summary>
    public Text? ContentText { get; set; }

    /// <summary>Writes the words, at once or typed out, then runs the completion.</summary>
    public void Init(Action? onDone, bool isImmediate)
    {
        if (!isPrepared)
        {
            fullText = Say.Word(LocalizationKey());
            isPrepared = true;
        }

        Tween.KillTweensOf(this);
        if (isImmediate || fullText.Length == 0)
        {
            Write(fullText);
            isWritten = true;
            onDone?.Invoke();
            return;
        }

        Write("");
        isWritten = false;
        var shown = 0;
        Tween.To(() => shown, count =>
            {
                shown = count;
                Write(fullText[..Math.Min(count, fullText.Length)]);
            }, fullText.Length, fullText.Length * LetterSeconds)
            .SetEase(Ease.Linear).SetUnscaledTime().SetTarget(this).OnComplete(() =>
            {
                isWritten = true;
                onDone?.Invoke();
            });
    }

    public void Show(bool isImmediate) => TutorialPopIn.Show(Transform, 1f, ShowSeconds, isImmediate);

    public void Hide() => TutorialPopIn.Hide(Transform, HiddenRotation);

    protected override void Awake() => Hide();

    /// <summary>Words that were written out in full come back with their text (a hint shown again).</summary>
    protected override void OnEnable()
    {
        if (isWritten)
        {
            Write(fullText);
        }
    }

    protected override void OnDisable()
    {
        if (isPrepared && ContentText is { } text)
        {
            text.Value = "";
        }
    }

    private string LocalizationKey()
    {
        if (ContentText?.GameObject.GetComponent<LocalizationText>() is { } localized)
        {
            return localized.LocalizationKey;
        }

        Log.Error($"The tutorial text '{Name}' has no localized content text; it shows nothing.");
        return "";
    }

    private void Write(string words)
    {
        if (ContentText is { } text)
        {
            text.Value = words;
        }
    }
}
