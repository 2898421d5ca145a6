/*
 * Checks the pop-up that announces a boss round: its look, its hold on the game's speed and the
 * strip of icons that stops on the chosen boss. Most tests use a bare pop-up with just a close
 * button, opened through the HUD; the icon test uses the real builder because it needs the strip.
 * Opening stops time, and closing works only once the reveal has run.
 */
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;

namespace Hexstone.Tests.Modes.Challenge;

public sealed class SetRandomBossPopUpTests : IDisposable
{
    private readonly TimedRoundField game = new(rankGame: false, TierType.Bronze);
    private readonly SetRandomBossPopUp popUp;

    public SetRandomBossPopUpTests()
    {
        var made = new GameObject("SetRandomBossPopUp", game.Hud.Transform);
        made.SetActive(false);
        popUp = made.AddComponent<SetRandomBossPopUp>();
        popUp.CloseButton = UiBuild.Button(made.Transform, "Close", new System.Numerics.Vector2(100, 100), default, Color.White, "").Button;
        game.GameHost.Step();
    }

    public void Dispose() => game.Dispose();

    private void Open(int round) =>
        game.Hud.OpenPopUp<SetRandomBossPopUp>(new SetRandomBossPopUpArgs(round, [BossType.ActiveNoDamage], BossType.ActiveNoDamage));

    /// <summary>
    /// The look depends on the round being a multiple of 50: 49 just misses it, 50 and 100 have it.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(30, false)]
    [InlineData(49, false)]
    [InlineData(50, true)]
    [InlineData(100, true)]
    public void Every_fiftieth_round_has_the_end_boss_look(int round, bool endBoss)
    {
        Open(round);
        Assert.Equal(endBoss, popUp.IsEndBossLook);
    }

    [Fact]
    public void The_game_stands_still_and_the_close_stays_locked_until_the_reveal_ends()
    {
        // A speed other than 1 shows that closing restores the former value and not a default.
        Time.TimeScale = 2f;
        Open(30);
        Assert.Equal(0f, Time.TimeScale);
        // This close comes during the reveal and must have no effect, as the pop-up is still open
        // below.
        popUp.ClosePopUp();
        game.GameHost.StepSeconds(SetRandomBossPopUp.RevealSeconds - 0.2f);
        Assert.False(popUp.CloseButton!.Interactable);
        Assert.True(popUp.IsOpen);

        // The first wait ended 0.2 seconds short of the reveal, so 0.3 more passes it by 0.1.
        game.GameHost.StepSeconds(0.3f);
        Assert.True(popUp.CloseButton.Interactable);
        popUp.CloseButton.OnClick.Invoke();
        game.GameHost.StepSeconds(0.5f);
        Assert.False(popUp.IsOpen);
        Assert.False(popUp.GameObject.ActiveSelf);
        Assert.Equal(2f, Time.TimeScale);
    }

    [Theory]
    [InlineData(BossType.ActiveNoDamage)]
    [InlineData(BossType.GeneralBoss)]
    public void The_icon_strip_stops_on_the_announced_boss(BossType boss)
    {
        var built = Hexstone.Modes.Challenge.TimedRoundPopUpBuilder.AddRandomBoss(game.Hud.Transform);
        game.GameHost.Step();

        // The announced boss is the last of two candidates. In the first row both are the same
        // type, so the strip must also cope with a repeated entry.
        built.OpenPopUp(new SetRandomBossPopUpArgs(30, [BossType.ActiveNoDamage, boss], boss));
        game.GameHost.StepSeconds(SetRandomBossPopUp.RevealSeconds + 0.1f);

        var icon = built.BossIcons[boss];
        // Matching heights, to one decimal, mean that the icon has stopped level with the panel.
        Assert.Equal(built.BossRoulettePanel!.Position.Y, icon.Position.Y, 1);
    }
}
