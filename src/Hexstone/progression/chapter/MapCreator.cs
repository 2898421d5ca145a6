using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;

namespace Hexstone.Progression.Chapter;

/// <summary>One picture of a built map and the alpha it was painted with, which it fades back to.</summary>
public sealed record FadeSet(Graphic Graphic, float FirstFade);

/// <summary>
/// The backdrop behind the Chapter tab: one map per chapter, built from its template the first time it is shown,
/// cross-faded on every change, with the backdrop tinted in the chapter's colour.
/// </summary>
public sealed class MapCreator : Component
{
    public const float FadeSeconds = 0.1f;

    private readonly Dictionary<int, GameObject> maps = [];
    private readonly Dictionary<int, List<FadeSet>> fadeSets = [];

    /// <summary>Builds the map of template index (chapter − 1) under the given parent.</summary>
    public List<Func<Transform, GameObject>> MapPrefabList { get; set; } = [];

    public List<Color> CameraBackgroundColorList { get; set; } = [];

    /// <summary>The backdrop that takes the chapter's colour.</summary>
    public Image? BackgroundImage { get; set; }

    public void ShowMap(int chapter)
    {
        foreach (var built in maps.Keys)
        {
            SetVisible(built, false, false);
        }

        var index = Math.Clamp(chapter - 1, 0, Math.Max(0, Math.Min(MapPrefabList.Count, GameConstants.NormalChapterCount) - 1));
        if (!maps.ContainsKey(chapter) && index < MapPrefabList.Count)
        {
            var map = MapPrefabList[index](Transform);
            map.Transform.LocalPosition = Vector2.Zero;
            maps[chapter] = map;
            fadeSets[chapter] = [.. map.GetComponentsInChildren<Graphic>(includeInactive: true).Select(g => new FadeSet(g, g.Color.A))];
            SetVisible(chapter, false, true);
        }

        SetVisible(chapter, true, false);
        if (index < CameraBackgroundColorList.Count && BackgroundImage is { } background)
        {
            background.Color = CameraBackgroundColorList[index];
        }
    }

    public void SetVisible(int chapter, bool visible, bool immediate)
    {
        if (!maps.TryGetValue(chapter, out var map))
        {
            return;
        }

        var sets = fadeSets[chapter];
        if (visible)
        {
            map.SetActive(true);
        }

        for (var i = 0; i < sets.Count; i++)
        {
            var (graphic, first) = (sets[i].Graphic, sets[i].FirstFade);
            Tween.KillTweensOf(graphic);
            var alpha = visible ? first : 0f;
            if (immediate)
            {
                graphic.Color = graphic.Color with { A = alpha };
                continue;
            }

            var fade = graphic.TweenFade(alpha, FadeSeconds).SetEase(Ease.Linear);
            if (!visible && i == 0)
            {
                fade.OnComplete(() => map.SetActive(false));
            }
        }

        if (!visible && immediate)
        {
            map.SetActive(false);
        }
    }
}
