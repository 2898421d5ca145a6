namespace Hexstone.Framework;

/// <summary>
/// Balance values a tester can put in place of the chapters' and waves' enemy hit-point figures during play. The
/// records ask it only while an instance exists and its switch is on.
/// </summary>
public sealed class TestManager : Singleton<TestManager>
{
    public float DefaultEnemyDefaultHp { get; set; } = 400;
    public float DefaultEnemyHpUpRatePer10Stage { get; set; } = 0.4f;
    public float DefaultEnemyHpUpPer1Stage { get; set; } = 100;
    public float DefaultBossDefaultHpRate { get; set; }
    public float DefaultBossHpUpRatePer10Stage { get; set; } = 0.1f;
    public bool DefaultIsUseTest { get; set; }

    public float EnemyDefaultHp { get; set; }
    public float EnemyHpUpRatePer10Stage { get; set; }
    public float EnemyHpUpPer1Stage { get; set; }
    public float BossDefaultHpRate { get; set; }
    public float BossHpUpRatePer10Stage { get; set; }
    public bool IsUseTest { get; set; }

    /// <summary>The instance whose values replace the records' own, or none.</summary>
    public static TestManager? Override => Instance is { IsUseTest: true } active ? active : null;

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
