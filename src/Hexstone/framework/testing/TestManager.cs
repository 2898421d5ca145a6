using Hexstone.Framework.Startup;

namespace Hexstone.Framework.Testing;

/// <summary>
/// Balance values a tester can put in place of the chapter and wave records' enemy hit-point figures during play,
/// without touching the data tables. The first instance is the shared one; while its switch is off the records use
/// their own figures.
/// </summary>
public sealed class TestManager : Singleton<TestManager>
{
    public float DefaultEnemyDefaultHp { get; set; } = 400f;

    public float DefaultEnemyHpUpRatePer10Stage { get; set; } = 0.4f;

    public float DefaultEnemyHpUpPer1Stage { get; set; } = 100f;

    public float DefaultBossDefaultHpRate { get; set; }

    public float DefaultBossHpUpRatePer10Stage { get; set; } = 0.1f;

    public bool DefaultIsUseTest { get; set; }

    public float EnemyDefaultHp { get; set; }

    public float EnemyHpUpRatePer10Stage { get; set; }

    public float EnemyHpUpPer1Stage { get; set; }

    public float BossDefaultHpRate { get; set; }

    /// <summary>Edited with the others; no record reads it.</summary>
    public float BossHpUpRatePer10Stage { get; set; }

    public bool IsUseTest { get; set; }

    /// <summary>The instance whose overrides apply now, or none when there is none or its switch is off.</summary>
    public static TestManager? Active => Instance is { IsUseTest: true } manager ? manager : null;

    /// <summary>Copies the authored defaults into the live values.</summary>
    protected override void Start()
    {
        EnemyDefaultHp = DefaultEnemyDefaultHp;
        EnemyHpUpRatePer10Stage = DefaultEnemyHpUpRatePer10Stage;
        EnemyHpUpPer1Stage = DefaultEnemyHpUpPer1Stage;
        BossDefaultHpRate = DefaultBossDefaultHpRate;
        BossHpUpRatePer10Stage = DefaultBossHpUpRatePer10Stage;
        IsUseTest = DefaultIsUseTest;
    }
}
