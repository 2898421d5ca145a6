using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Profile;
using Keys = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.InGame;

/// <param name="socketTrans">The socket kept for the legendary hero.</param>
/// <param name="socketPosition">Its cell.</param>
/// <param name="showAtOnce">The socket was kept from an earlier opening.</param>
public sealed record SelectLegendaryHeroPopUpArgs(Transform socketTrans, Vector2 socketPosition, bool showAtOnce) : PopUpArgs;

/// <summary>
/// The legendary summon: the player's legendary heroes in a row; tapping one picks it and the summon button puts
/// it on the kept socket. The game stands still while the choice is open.
/// </summary>
public sealed class SelectLegendaryHeroPopUp : PopUp
{
    private readonly List<(HeroType Type, Button Button, Image Frame)> row = [];
    private HeroType? selectedHeroType;

    public Text? HeaderText { get; set; }

    public GameObject? SummonButtonObj { get; set; }

    public Button? SummonButton { get; set; }

    /// <summary>Where the row's hero buttons go.</summary>
    public RectTransform? RowParent { get; set; }

    public HeroType? SelectedHeroType => selectedHeroType;

    public IReadOnlyList<HeroType> Offered => [.. row.Select(r => r.Type)];

    /// <summary>The legendary heroes the player owns, in the table's order.</summary>
    public static List<HeroType> OwnedLegendaries() =>
        BattleSave.User is { } user && GlobalManagerTable.DataManager?.heroTypesByGrade.GetValueOrDefault(GradeType.Legendary) is { } legendary
            ? legendary.Where(user.GetInventory().HasHero).ToList()
            : [];

    public override void OpenPopUp(object? argument = null)
    {
        Time.TimeScale = 0f;
        base.OpenPopUp(argument);
        BuildRow();
        CancelSelection();
    }

    public override void ClosePopUp()
    {
        base.ClosePopUp();
        if (ManagerTable.GetFlowManager() is { } flow)
        {
            flow.SetGameSpeed(flow.GetGameSpeedStep());
        }
    }

    public void Pick(HeroType type)
    {
        ManagerTable.GetUIManager()?.PlayButtonSound();
        if (selectedHeroType == type)
        {
            return;
        }

        selectedHeroType = type;
        HeaderText?.Value = Say.Word(Keys.PopupSelectLegendaryHeroHeader2);
        foreach (var (hero, _, frame) in row)
        {
            frame.Transform.KillTweens();
            frame.Transform.TweenScale(hero == type ? 1.1f : 0.9f, 0.1f).SetUnscaledTime();
            frame.Color = frame.Color.WithAlpha(hero == type ? 1f : 0.4f);
        }

        SummonButtonObj?.SetActive(true);
        CloseButton?.GameObject.SetActive(false);
        Hexstone.Wave.WaveTutorial.Active()?.CompleteStepDoneByPlayer(WaveTutorialStep.LegendarySummonSelectHero, true);
    }

    public void Summon()
    {
        if (selectedHeroType is not { } type || Args is not SelectLegendaryHeroPopUpArgs args)
        {
            return;
        }

        Hexstone.Wave.WaveTutorial.Active()?.CompleteStepDoneByPlayer(WaveTutorialStep.LegendarySummonClickButton, false);
        ClosePopUp();
        ManagerTable.GetHeroManager()?.CreateSelectedLegendary(type, args.socketPosition);
    }

    protected override void Awake()
    {
        base.Awake();
        ConnectOpenWithArgument();
        Connect(SummonButton, Summon);
    }

    private void CancelSelection()
    {
        selectedHeroType = null;
        HeaderText?.Value = Say.Word(Keys.PopupSelectLegendaryHeroHeader1);
        SummonButtonObj?.SetActive(false);
        CloseButton?.GameObject.SetActive(true);
        foreach (var (_, _, frame) in row)
        {
            frame.Transform.LocalScale = Vector2.One;
            frame.Color = frame.Color.WithAlpha(1f);
        }
    }

    /// <summary>The row is built at the first opening and kept.</summary>
    private void BuildRow()
    {
        if (row.Count > 0 || RowParent is not { } parent)
        {
            return;
        }

        var heroes = OwnedLegendaries();
        for (var i = 0; i < heroes.Count; i++)
        {
            var type = heroes[i];
            var cell = UiBuild.Node(parent, "Legendary " + type, new Vector2(170, 170), new Vector2((i - ((heroes.Count - 1) / 2f)) * 190, 0));
            var frame = UiBuild.Image(cell, Color.FromHex("#FFD25A"), ResourceKeys.SpriteKeys.UiImages.ButtonYellow);
            var picture = UiBuild.Image(UiBuild.Fill(cell, "Hero", 12), Color.White);
            picture.Sprite = ManagerTable.GetResourceManager()?.GetHeroSprite(type);
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            var button = cell.GameObject.AddComponent<Button>();
            button.TargetGraphic = frame;
            button.OnClick.AddListener(() => Pick(type));
            row.Add((type, button, frame));
        }
    }
}
