using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;

namespace Hexstone.Framework.Widgets;

/// <summary>
/// The player's level with an experience gauge, animating a gain level by level. The gauge is an image's fill or
/// its horizontal scale. Levelling stops at the top level, where the gauge stays full.
/// </summary>
public sealed class LevelPanel : Component
{
    public const int MaxLevel = 30;

    private const float FillSpeed = 2f;
    private const float ScaleSpeed = 0.7f;

    /// <summary>Set in the scene, as are the fields below.</summary>
    public bool IsFillAmount { get; set; }

    public Text? LevelText { get; set; }

    public Image? ExpGaugeFront { get; set; }

    // The result gauges show the top level by their full bar alone.
    [OptionalWire]
    public GameObject? MaxLevelTextObject { get; set; }

    /// <summary>The player-level records by aim level.</summary>
    public IReadOnlyDictionary<int, PlayerLevelData> PlayerLevelTable { get; set; } = new Dictionary<int, PlayerLevelData>();

    /// <summary>Where the player's current level and exp are read at start; nothing is shown at start without it.</summary>
    public Func<(int Level, int Exp)>? PlayerLevel { get; set; }

    public void Refresh(int level, int exp)
    {
        ShowLevel(level);
        MaxLevelTextObject?.SetActive(level >= MaxLevel);
        SetGauge(level >= MaxLevel ? 1f : Ratio(exp, level));
    }

    /// <summary>
    /// The level and exp after a gain. Each level reached spends its required exp; at the top level, or where the
    /// table has no usable next level, levelling stops, and at the top the leftover exp is dropped.
    /// </summary>
    public (int Level, int Exp) ComputeLevelAfterExp(int level, int exp, int gained)
    {
        exp += gained;
        while (level < MaxLevel && RequiredExp(level + 1) is { } required && exp >= required)
        {
            exp -= required;
            level++;
        }

        return level >= MaxLevel ? (level, 0) : (level, exp);
    }

    /// <summary>Animates a gain; true when at least one level was gained.</summary>
    public bool PlayExpGain(int level, int exp, int gained, Action<bool, int> onDone)
    {
        var (newLevel, newExp) = ComputeLevelAfterExp(level, exp, gained);
        StartRoutine(ExpGainRoutine(level, newLevel - level, newExp, onDone));
        return newLevel > level;
    }

    protected override void Start()
    {
        if (PlayerLevel is not null)
        {
            var (level, exp) = PlayerLevel();
            Refresh(level, exp);
        }
    }

    private IEnumerator ExpGainRoutine(int startLevel, int gainedLevels, int newExp, Action<bool, int> onDone)
    {
        var done = 0;
        var endLevel = startLevel + gainedLevels;
        var target = endLevel >= MaxLevel ? 1f : Ratio(newExp, endLevel);
        while (done < gainedLevels || Gauge() < target)
        {
            var next = Gauge() + (IsFillAmount ? FillSpeed : ScaleSpeed) * Engine.Time.DeltaTime;
            if (next >= 1 && done < gainedLevels)
            {
                next = 0;
                done++;
                ShowLevel(startLevel + done);
            }

            SetGauge(next);
            yield return null;
        }

        onDone(gainedLevels > 0, endLevel);
    }

    private int? RequiredExp(int aimLevel) =>
        PlayerLevelTable.TryGetValue(aimLevel, out var row) && row.requreExp > 0 ? row.requreExp : null;

    private float Ratio(int exp, int level) => RequiredExp(level + 1) is { } required ? exp / (float)required : 1f;

    private void ShowLevel(int level)
    {
        if (LevelText is not null)
        {
            LevelText.Value = level.ToString(CultureInfo.InvariantCulture);
        }
    }

    private float Gauge()
    {
        if (ExpGaugeFront is null)
        {
            return 1f;
        }

        return IsFillAmount ? ExpGaugeFront.FillAmount : ExpGaugeFront.Transform.LocalScale.X;
    }

    private void SetGauge(float ratio)
    {
        if (ExpGaugeFront is null)
        {
            return;
        }

        if (IsFillAmount)
        {
            ExpGaugeFront.FillAmount = ratio;
        }
        else
        {
            ExpGaugeFront.Transform.LocalScale = new Vector2(ratio, 1);
        }
    }
}
