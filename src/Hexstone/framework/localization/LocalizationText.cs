using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Startup;

namespace Hexstone.Framework.Localization;

/// <summary>Localizes the text beside it: the word of its id and the font and outline of the current language.</summary>
public sealed class LocalizationText : Component
{
    private Text? text;

    public FontStyleType FontStyle { get; set; }

    /// <summary>The word id set on the object; <see cref="SetKey"/> shows another word without changing it.</summary>
    public string LocalizationKey { get; set; } = "";

    public void ApplyFont()
    {
        if (Target() is not { } label || GlobalManagerTable.LocalizationManager is not { } localization)
        {
            return;
        }

        label.Font = localization.GetFont();
        FontMaterials.Apply(label, localization.GetFontMaterial(FontStyle));
    }

    public void SetKey(string wordId)
    {
        if (Target() is { } label && GlobalManagerTable.LocalizationManager is { } localization)
        {
            label.Value = localization.GetWord(wordId);
        }
    }

    public void SetText(string value)
    {
        if (Target() is { } label)
        {
            label.Value = value;
        }
    }

    public string GetKey() => LocalizationKey;

    public void Refresh() => SetKey(LocalizationKey);

    protected override void Awake() => Localize();

    protected override void Start() => Localize();

    private void Localize()
    {
        if (Target() is null)
        {
            return;
        }

        ApplyFont();
        if (LocalizationKey.Length > 0)
        {
            SetKey(LocalizationKey);
        }
    }

    private Text? Target() => text ??= GetComponent<Text>();
}
