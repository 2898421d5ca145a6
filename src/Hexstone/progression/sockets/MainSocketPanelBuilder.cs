/*
 * Creates the Socket tab's whole object tree in code and wires it to its components. Build lays a
 * backdrop, then the board area, the upgrade panel and the enchant info panel, and stores the
 * references on the MainSocketPanel it returns. BuildBoard places the cells through CellPosition
 * and gives the board a pool that makes sockets with BuildSocket. BuildUpgrades calls BuildRow
 * once for each of the three upgrades and adds the objects their effects use.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Pools;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Shell;
using Hexstone.Lobby.Shell.Tabs;
using Hexstone.Progression.Chapter;
using static Hexstone.Framework.ResourceKeys;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;
using Words = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.Progression.Sockets;

/// <summary>Builds the Socket tab into its panel root: the hexagonal board around the stone and the three upgrade rows.</summary>
public static class MainSocketPanelBuilder
{
    public const int Rows = 5;
    public const int Columns = 5;
    /// <summary>
    /// The two pitches belong together: a neighbour in the next row is half a pitch (85) across and
    /// 148 down, about 170.7 away, which nearly equals the 170 within a row. Changing only one
    /// distorts the hexagonal grid.
    /// </summary>
    public const float CellPitchX = 170;
    public const float CellPitchY = 148;
    /// <summary>
    /// Handed to the SocketBoard as its unit; it has the same value as the width and height of a
    /// cell picture.
    /// </summary>
    public const float BoardUnit = 150;


    public static MainTapPanel Build(RectTransform root)
    {
        UiBuild.Image(UiBuild.Fill(root, "Backdrop"), UiPalette.Frost).RaycastTarget = false;
        var panel = root.GameObject.AddComponent<MainSocketPanel>();
        var boardArea = UiBuild.Node(root, "BoardArea", new Vector2(1020, 880), new Vector2(0, -470));
        // Fixed to the root's top centre, so the offset of -470 counts down from the top edge
        // whatever the screen height.
        boardArea.AnchorMin = boardArea.AnchorMax = new Vector2(0.5f, 1f);
        UiBuild.Tinted(boardArea, UiPalette.Board, UiImages.Panel).RaycastTarget = false;
        UiBuild.Text(boardArea, "Header", new Vector2(500, 60), new Vector2(-220, 390), 40, UiPalette.HeaderText,
            ProgressionWords.SocketHeader, TextAnchor.MiddleLeft, outline: true);
        UiBuild.Text(boardArea, "Hint", new Vector2(940, 50), new Vector2(0, -400), 30, UiPalette.HeaderText,
            ProgressionWords.SocketBoardHint);
        var (cancel, _) = UiBuild.WordButton(boardArea, "CancelAllButton", new Vector2(220, 76), new Vector2(380, 390),
            ProgressionWords.SocketCancelAll, UiImages.ButtonGray);
        panel.CancelAllButton = cancel;
        panel.SocketBoard = BuildBoard(boardArea);
        panel.SocketUpgradePanel = BuildUpgrades(root, panel);
        // The alarm hangs on the upgrade panel's transform, so that panel has to be built first.
        panel.AlarmObject = UiBuild.Alarm(panel.SocketUpgradePanel.Transform, new Vector2(-40, 250));
        // Built last under the root, after the board and upgrades, so that it comes above them.
        SocketEnchantBuilder.BuildInfoPanel(root);
        return panel;
    }

    /// <summary>The centre of a cell: odd rows sit half a cell to the right, row 0 is the top, the stone in the middle.</summary>
    public static Vector2 CellPosition(int column, int row)
    {
        var stone = GameConstants.StoneCell;
        var shift = row % 2 == 1 ? 0.5f : 0f;
        // The quarter shares the half-cell shift between both kinds of row: in the stone's column,
        // an even row sits at -0.25 × 170 = -42.5 and an odd row at +42.5. The minus on y puts
        // higher rows lower down, so the row after the stone's is at -148.
        return new Vector2((column + shift - stone.X - 0.25f) * CellPitchX, -(row - stone.Y) * CellPitchY);
    }

    private static SocketBoard BuildBoard(RectTransform area)
    {
        var rect = UiBuild.Node(area, "SocketBoard", new Vector2(960, 760), new Vector2(0, -10));
        var board = rect.GameObject.AddComponent<SocketBoard>();
        board.BoardUnit = BoardUnit;
        // The cells get a parent of their own, filling the board, which keeps them together
        // beneath the marker and the stone added later.
        var cells = UiBuild.Fill(rect, "Cells");
        var stoneSprite = LobbySprites.Get(SpriteKeys.StoneAtlas, SpriteKeys.GetStoneKey(0));
        for (var row = 0; row < Rows; row++)
        {
            // One list per row, filled from left to right, so a cell is found as
            // SocketBoardLines[row][column]. Both loops must keep this order.
            var line = new List<Transform>();
            for (var column = 0; column < Columns; column++)
            {
                var cell = UiBuild.Picture(cells, $"Cell{column}_{row}", new Vector2(150, 150), CellPosition(column, row), stoneSprite);
                cell.Color = UiPalette.SocketCell;
                line.Add(cell.Transform);
            }

            board.SocketBoardLines.Add(line);
        }

        // A golden glaze over the held socket's cell, so the socket under it stays visible.
        var marker = UiBuild.Picture(rect, "SocketSelectedImage", new Vector2(176, 176), Vector2.Zero, stoneSprite);
        marker.Color = UiPalette.Gold.WithAlpha(0.5f);
        // Starts hidden, since no socket is held when the board is built.
        marker.GameObject.SetActive(false);
        board.SocketSelectedImage = marker.Transform;
        // Uses CellPosition like the cells do, so the stone stays on its cell if the pitches
        // change. At 170 it is larger than the 150 cell and covers it.
        var stone = UiBuild.Picture(rect, "Stone", new Vector2(170, 170),
            CellPosition((int)GameConstants.StoneCell.X, (int)GameConstants.StoneCell.Y),
            LobbySprites.Get(SpriteKeys.StoneAtlas, SpriteKeys.GetStoneKey(1)));
        board.StoneTrans = stone.Transform;
        // The holder is switched off, so whatever is parented to it stays inactive in the scene.
        var poolHolder = new GameObject("SocketPool", rect);
        poolHolder.SetActive(false);
        // BuildSocket is passed as a method and not called here; the pool uses it when it needs
        // another socket.
        board.BoardElementPool = poolHolder.AddComponent<ObjectPool>().Setup("lobby_socket_element", BuildSocket, 0);
        return board;
    }

    /// <summary>One socket: a pale hexagon that takes presses and drags.</summary>
    public static GameObject BuildSocket()
    {
        // Created without a parent. At 140 it leaves a rim of 5 units on each side of the 150
        // cell.
        var rect = UiBuild.Node(null!, "SocketElement", new Vector2(140, 140));
        // Switched off before the components are added, so the element already has its SocketImage
        // when the object is first switched on.
        rect.GameObject.SetActive(false);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = LobbySprites.Get(SpriteKeys.StoneAtlas, SpriteKeys.GetStoneKey(0));
        image.Color = UiPalette.Frost;
        image.PreserveAspect = true;
        var element = rect.GameObject.AddComponent<SocketElement>();
        element.SocketImage = image;
        return rect.GameObject;
    }

    private static SocketUpgradePanel BuildUpgrades(RectTransform root, MainSocketPanel owner)
    {
        var rect = UiBuild.Node(root, "SocketUpgradePanel", new Vector2(1020, 560), new Vector2(0, 330));
        // Fixed to the bottom centre, the counterpart of the board's top anchor: a taller screen
        // widens the gap between the two.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        var panel = rect.GameObject.AddComponent<SocketUpgradePanel>();
        UiBuild.Text(rect, "Header", new Vector2(500, 60), new Vector2(-250, 250), 40, UiPalette.BodyText,
            ProgressionWords.SocketUpgradeHeader, TextAnchor.MiddleLeft);
        var heroIcon = LobbySprites.Get(SpriteKeys.HeroAtlas, SpriteKeys.GetHeroKey(HeroType.Fire));
        // The rows sit at 130, -40 and -210, a step of 170; with a height of 156 this leaves 14
        // units between them. Only the merge and summon icons are kept, for their effects.
        panel.CreateSocketElement = BuildRow(rect, SocketUpgradeType.CreateSocket, Words.SocketCreateSocket, 130,
            LobbySprites.Get(SpriteKeys.StoneAtlas, SpriteKeys.GetStoneKey(0)), out _);
        panel.MergeUpElement = BuildRow(rect, SocketUpgradeType.MergeUp, ProgressionWords.SocketMergeUp, -40,
            LobbySprites.Get(SpriteKeys.CommonAtlas, SpriteKeys.GetEnchantEffectKey(EnchantEffectType.AttackPower)), out var mergeIcon);
        panel.StartSummonElement = BuildRow(rect, SocketUpgradeType.StartSummon, Words.SocketStartSummonUp, -210, heroIcon,
            out var summonIcon);
        var flash = UiBuild.Tinted(UiBuild.Node(mergeIcon, "MergeUpParticle", new Vector2(200, 200), Vector2.Zero),
            UiPalette.Gold, UiImages.TierPointOn);
        flash.RaycastTarget = false;
        // FlashOnEnable returns early while its Image is null, so adding the component can't start
        // the burst before the image is assigned.
        flash.GameObject.AddComponent<FlashOnEnable>().Image = flash;
        panel.MergeUpParticle = flash.GameObject;
        panel.SummonIconTrans = summonIcon;
        // Shares the hero icon's sprite but is a child of the root, not of the row, so it can move
        // across the tab. It stays hidden until used.
        var moving = UiBuild.Picture(root, "MoveSummonIcon", new Vector2(81, 108), Vector2.Zero, heroIcon);
        moving.GameObject.SetActive(false);
        panel.MoveSummonIconTrans = moving.RectTransform;
        return panel;
    }

    /// <summary>
    /// Builds one upgrade row and gives back its icon's rectangle, so the caller can attach an
    /// effect to it or use it as a reference point.
    /// </summary>
    private static SocketUpgradeElement BuildRow(RectTransform parent, SocketUpgradeType type, string titleWord, float y, Sprite? icon,
        out RectTransform iconRect)
    {
        var rect = UiBuild.Node(parent, type + "Row", new Vector2(1000, 156), new Vector2(0, y));
        var row = rect.GameObject.AddComponent<SocketUpgradeElement>();
        row.SocketUpgradeType = type;
        row.BackImage = UiBuild.Image(UiBuild.Fill(rect, "Back"), UiPalette.Panel, UiImages.Panel);
        row.BackImage.RaycastTarget = false;
        // Both states share one sprite, so the row's background looks the same whether or not the
        // upgrade can be bought.
        row.PossibleBackSprite = row.ImpossibleBackSprite = row.BackImage.Sprite;
        var picture = UiBuild.Picture(rect, "Icon", new Vector2(110, 110), new Vector2(-420, 0), icon);
        iconRect = picture.RectTransform;
        UiBuild.Text(rect, "Title", new Vector2(380, 56), new Vector2(-160, 34), 38, UiPalette.BodyText, titleWord, TextAnchor.MiddleLeft);

        var values = UiBuild.Node(rect, "UpgradeValue", new Vector2(380, 56), new Vector2(-160, -30));
        row.CurrnetValueText = UiBuild.Text(values, "Current", new Vector2(110, 56), new Vector2(-135, 0), 40, UiPalette.BodyText);
        UiBuild.Text(values, "Arrow", new Vector2(60, 56), new Vector2(-60, 0), 40, UiPalette.Primary).Value = ">";
        row.NextValueText = UiBuild.Text(values, "Next", new Vector2(110, 56), new Vector2(15, 0), 44, UiPalette.Primary);
        row.UpgradeValueObject = values.GameObject;
        // Lies exactly where UpgradeValue lies, at (-160, -30), so the row may show only one of
        // the two at a time.
        var maxValue = UiBuild.Node(rect, "MaxValue", new Vector2(380, 56), new Vector2(-160, -30));
        row.MaxValueText = UiBuild.Text(maxValue, "Value", new Vector2(200, 56), new Vector2(-90, 0), 40, UiPalette.BodyText);
        row.MaxValueObject = maxValue.GameObject;

        var (button, label) = UiBuild.Button(rect, "UpgradeButton", new Vector2(300, 126), new Vector2(330, 0), UiPalette.Primary, "");
        // The button's own label stays empty and hidden, because the Price, Max and RequireLevel
        // nodes below take its place.
        label.GameObject.SetActive(false);
        row.UpgradeButton = button;
        row.ButtonImage = button.GetComponent<Image>();
        row.PossibleUpgradeButtonSprite = LobbySprites.Get(SpriteKeys.LobbyAtlas, UiImages.ButtonGreen);
        row.ImpossibleUpgradeButtonSprite = LobbySprites.Get(SpriteKeys.LobbyAtlas, UiImages.ButtonGray);
        var price = UiBuild.Node(button.Transform, "Price", new Vector2(280, 110), Vector2.Zero);
        UiBuild.Picture(price, "CoinIcon", new Vector2(52, 52), new Vector2(-90, 0),
            LobbySprites.Get(SpriteKeys.CommonAtlas, SpriteKeys.GetAssetKey(AssetType.Coin)));
        row.UpgradePriceText = UiBuild.Text(price, "PriceText", new Vector2(170, 60), new Vector2(30, 0), 40, Color.White,
            outline: true);
        row.PriceObject = price.GameObject;
        // Price, Max and RequireLevel are all 280 by 110 at the button's centre and would overlap;
        // the row has to switch between them through the three object references.
        var max = UiBuild.Node(button.Transform, "Max", new Vector2(280, 110), Vector2.Zero);
        UiBuild.Text(max, "Text", new Vector2(260, 80), Vector2.Zero, 48, UiPalette.Gold, Words.Max, outline: true);
        row.MaxObject = max.GameObject;
        var level = UiBuild.Node(button.Transform, "RequireLevel", new Vector2(280, 110), Vector2.Zero);
        row.RequireLevelText = UiBuild.Text(level, "Text", new Vector2(260, 90), Vector2.Zero, 34, Color.White, outline: true);
        row.RequireLevelObject = level.GameObject;
        row.AlarmObject = UiBuild.Alarm(rect, new Vector2(470, 56));
        return row;
    }
}
