using System.Globalization;
using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;

namespace Hexstone.BattleUi.PopUps;

/// <param name="isEnemyCountOver">The alive limit was reached; otherwise a boss's time ran out.</param>
/// <param name="enemyCount">The count shown on both sides of the slash: the game's alive limit.</param>
/// <param name="bossType">The boss whose picture the time-out shows.</param>
/// <param name="onClosed">Runs each time the player closes the notice once it is ready.</param>
public sealed record WaveGameEndPopUpArgs(bool isEnemyCountOver, int enemyCount, BossType bossType, Action? onClosed)
    : PopUpArgs;

/// <summary>
/// Tells the player why a Wave game was lost, before the result. A close pressed while the notice still builds
/// itself up is ignored; after that every close hands over to the result, which builds itself only once.
/// </summary>
public sealed class WaveGameEndPopUp : PopUp
{
    public const float RevealSeconds = 0.3f;
    public const float StepSeconds = 0.2f;
    public const float ReadySeconds = 1f;

    private bool isReadyToClose;

    public GameObject? EnemyCountOverObj { get; set; }

    public GameObject? BossTimeOverObj { get; set; }

    public Transform? HeaderTextTrans { get; set; }

    public Transform? TimerTrans { get; set; }

    public Transform? CountTrans { get; set; }

    public Transform? BossTrans { get; set; }

    public Text? EnemyCountText { get; set; }

    public Image? BossImage { get; set; }

    public bool IsReadyToClose => isReadyToClose;

    public override void OpenPopUp(object? argument = null) => Opening(argument).Forget();

    public override void ClosePopUp() => Closing().Forget();

    protected override void Awake()
    {
        base.Awake();
        foreach (var trans in new[] { HeaderTextTrans, TimerTrans, CountTrans, BossTrans })
        {
            trans?.LocalScale = Vector2.Zero;
        }

        ConnectOpenWithArgument();
    }

    private async Task Opening(object? argument)
    {
        var token = DestroyCancellationToken;
        Time.TimeScale = 1f;
        base.OpenPopUp(argument);
        isReadyToClose = false;
        var args = Args as WaveGameEndPopUpArgs;
        var enemyCountOver = args?.isEnemyCountOver ?? true;
        EnemyCountOverObj?.SetActive(enemyCountOver);
        BossTimeOverObj?.SetActive(!enemyCountOver);
        await Reveal(HeaderTextTrans, StepSeconds, token);
        if (enemyCountOver)
        {
            var count = (args?.enemyCount ?? 0).ToString(CultureInfo.InvariantCulture);
            EnemyCountText?.Value = count + " / " + count;
            Pop(CountTrans);
        }
        else
        {
            if (BossImage is not null && args is not null)
            {
                BossImage.Sprite = ManagerTable.GetResourceManager()?.GetBossSprite(args.bossType);
            }

            await Reveal(TimerTrans, StepSeconds, token);
            Pop(BossTrans);
        }

        await GameTask.Delay(ReadySeconds, ignoreTimeScale: true, token);
        isReadyToClose = true;
    }

    private async Task Closing()
    {
        if (!isReadyToClose)
        {
            return;
        }

        PlayClickSound();
        if (PopUpCanvasGroup is { } group)
        {
            Tween.KillTweensOf(group);
            group.TweenFade(0f, StepSeconds).SetUnscaledTime();
        }

        await GameTask.Delay(StepSeconds, ignoreTimeScale: true, DestroyCancellationToken);
        (Args as WaveGameEndPopUpArgs)?.onClosed?.Invoke();
    }

    private static async Task Reveal(Transform? trans, float wait, CancellationToken token)
    {
        Pop(trans);
        await GameTask.Delay(wait, ignoreTimeScale: true, token);
    }

    private static void Pop(Transform? trans)
    {
        if (trans is null)
        {
            return;
        }

        trans.KillTweens();
        trans.TweenScale(1f, RevealSeconds).SetEase(Ease.OutBack).SetUnscaledTime();
    }
}
