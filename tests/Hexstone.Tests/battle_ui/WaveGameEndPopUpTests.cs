/*
 * Checks the notice shown when a wave game ends, opened through the battle UIManager: which reason
 * it displays, when it accepts a close, and how often its close callback runs. Time is advanced by
 * hand, and closedCount records the callbacks.
 */
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;

namespace Hexstone.Tests.BattleUi;

public sealed class WaveGameEndPopUpTests : EngineTestFixture
{
    private readonly Hexstone.Battle.Frame.UIManager manager;
    private readonly WaveGameEndPopUp popUp;
    private int closedCount;

    public WaveGameEndPopUpTests()
    {
        var canvas = UiBuild.Canvas("WaveUI", 0);
        manager = canvas.GameObject.AddComponent<Hexstone.Battle.Frame.UIManager>();
        popUp = WaveGameEndPopUpBuilder.Add(canvas.Transform);
        Host.Step();
    }

    private void Open(bool enemyCountOver) =>
        manager.OpenPopUp<WaveGameEndPopUp>(new WaveGameEndPopUpArgs(enemyCountOver, 100, BossType.ActiveDevideOnce, () => closedCount++));

    /// <summary>
    /// Readiness is bracketed by 0.1 s on both sides: 1.1 to 1.3 s when the enemy count is over,
    /// 1.3 to 1.5 s when the boss time is over. Game time starts stopped, so opening must set it
    /// running again.
    /// </summary>
    [Theory]
    [InlineData(true, 1.2f)]
    [InlineData(false, 1.4f)]
    public void The_notice_shows_its_reason_and_is_ready_to_close_once_built(bool enemyCountOver, float readyAfter)
    {
        Time.TimeScale = 0f;
        Open(enemyCountOver);

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(enemyCountOver, popUp.EnemyCountOverObj!.ActiveSelf);
        Assert.Equal(!enemyCountOver, popUp.BossTimeOverObj!.ActiveSelf);
        Host.StepSeconds(readyAfter - 0.1f);
        Assert.False(popUp.IsReadyToClose);
        Host.StepSeconds(0.2f);
        Assert.True(popUp.IsReadyToClose);
        if (enemyCountOver)
        {
            Assert.Equal("100 / 100", popUp.EnemyCountText!.Value);
        }
    }

    /// <summary>
    /// The early click is dropped, not queued: nothing has been called after 1.5 s. A later click
    /// calls back between 0.1 and 0.25 s, and as the pop-up stays open, another click calls back
    /// again.
    /// </summary>
    [Fact]
    public void A_close_while_building_is_ignored_and_later_closes_each_hand_over()
    {
        Open(true);
        popUp.CloseButton!.OnClick.Invoke();
        Host.StepSeconds(1.5f);
        Assert.Equal(0, closedCount);

        popUp.CloseButton.OnClick.Invoke();
        Host.StepSeconds(0.1f);
        Assert.Equal(0, closedCount);
        Host.StepSeconds(0.15f);
        Assert.Equal(1, closedCount);
        Assert.True(popUp.IsOpen);

        popUp.CloseButton.OnClick.Invoke();
        Host.StepSeconds(0.3f);
        Assert.Equal(2, closedCount);
    }
}
