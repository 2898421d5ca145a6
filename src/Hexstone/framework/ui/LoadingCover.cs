using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Localization;

namespace Hexstone.Framework.Ui;

/// <summary>
/// The picture shown while something loads: the game's name over a deep violet board, a turning hexagon and a
/// localized line of progress. The load scene, the login scene and the persistent full cover all use it.
/// </summary>
public static class LoadingCover
{
    private const float SpinnerDegreesPerSecond = -240f;

    public static (RectTransform Panel, LocalizationText Text) Build(Transform parent, string name, string wordId)
    {
        var panel = UiBuild.Fill(parent, name);
        UiBuild.Image(UiBuild.Fill(panel, "Back"), UiPalette.Cover);
        var title = UiBuild.Label(UiBuild.Node(panel, "Title", new Vector2(1000, 220), new Vector2(0, 300)), "HEXSTONE", 130,
            UiPalette.CoverAccent);
        title.Settings = title.Settings with { Bold = true };
        UiBuild.Outline(title);
        Spinner(panel, new Vector2(0, -80), 150);
        var text = UiBuild.Label(UiBuild.Node(panel, "LoadingText", new Vector2(1000, 100), new Vector2(0, -300)), "", 46,
            UiPalette.HeaderText);
        return (panel, UiBuild.Localize(text, wordId, FontStyleType.Normal));
    }

    /// <summary>A turning ring of six bars in a hexagon, brighter bar by bar.</summary>
    public static void Spinner(RectTransform parent, Vector2 position, float size)
    {
        var spinner = UiBuild.Node(parent, "Spinner", new Vector2(size), position);
        spinner.GameObject.AddComponent<Rotate>().RotateSpeed = SpinnerDegreesPerSecond;
        for (var i = 0; i < 6; i++)
        {
            var angle = i * 60f * MathF.PI / 180f;
            var side = UiBuild.Node(spinner, "Side" + i, new Vector2(size * 0.56f, size * 0.09f),
                new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * (size * 0.45f));
            side.LocalRotation = i * 60f;
            UiBuild.Image(side, UiPalette.CoverAccent.WithAlpha(0.35f + (0.13f * i)));
        }
    }
}
