/*
 * Build puts the whole lobby together in one pass, on a canvas whose children are made from back
 * to front: backdrop, panels, asset bar, tab bar, overlay, pop-ups, tutorial and touch blocker.
 * Tab contents, the asset bar and further screens come from LobbyPanels, so their builders must be
 * registered before Build runs. Mounts run only after every layer they receive exists, and the tab
 * controller is activated last, once there is something for it to control.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Images;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Shell.PopUps;
using Hexstone.Lobby.Shell.Tabs;
using Hexstone.Lobby.Shell.Tutorial;
using Hexstone.Lobby.Shell.Widgets;

namespace Hexstone.Lobby.Shell;

/// <summary>
/// Builds the lobby scene: the backdrop, the asset bar's strip, the five tab panels, the bottom tab bar, the
/// tutorial layer and the pop-ups, then whatever the other lobby screens registered with <see cref="LobbyPanels"/>.
/// </summary>
public static class LobbySceneBuilder
{
    /// <summary>
    /// Used twice, as the strip's height and as the panels' top inset, so the panels begin where
    /// the strip ends.
    /// </summary>
    public const float AssetBarHeight = 170;

    public static void Build()
    {
        var canvas = UiBuild.Canvas("LobbyUI", 0);
        var root = canvas.RectTransform;
        var lobby = canvas.GameObject.AddComponent<UIManager_Lobby>();
        AddResourceManager(root);

        UiBuild.Image(UiBuild.Fill(root, "Base"), UiPalette.LobbyBase);
        var background = UiBuild.Fill(root, "Background");
        lobby.BackgroundCanvasGroup = background.GameObject.AddComponent<CanvasGroup>();
        lobby.BackgroundCanvasGroup.BlocksRaycasts = false;
        lobby.BackgroundImage = UiBuild.Image(UiBuild.Fill(background, "BackgroundImage"), UiPalette.LobbySky, LobbyShellArt.Sky);
        lobby.BackgroundImage.Type = ImageType.Simple;
        lobby.BackgroundImage.RaycastTarget = false;
        AddDriftingPattern(background);

        var panelArea = UiBuild.Fill(root, "Panels");
        panelArea.Stretch(0, LobbyTabBarBuilder.Height, 0, AssetBarHeight);
        var panelRoots = new List<GameObject>();
        var panels = new List<MainTapPanel?>();
        // GetValues returns the tabs in ascending value, 0 to 4, so a tab's number is also its
        // index in both lists.
        foreach (var tab in Enum.GetValues<LobbyTab>())
        {
            var panelRoot = UiBuild.Fill(panelArea, tab + "Panel");
            // The panel is filled while inactive, and this method leaves it that way.
            panelRoot.GameObject.SetActive(false);
            var group = panelRoot.GameObject.AddComponent<CanvasGroup>();
            var panel = LobbyPanels.BuildTab(tab, panelRoot) ?? EmptyTabPanel.Build(tab, panelRoot);
            // A panel that brought its own canvas group keeps it; the others get the one on their
            // root.
            panel.CanvasGroup ??= group;
            if (tab == LobbyTab.Chapter)
            {
                // Added after the tab's content so that the cog draws above it.
                AddSettingButton(panelRoot);
            }

            panelRoots.Add(panelRoot.GameObject);
            panels.Add(panel);
        }

        lobby.MainPanelList = panels;
        // The width of 0 is relative to the anchors, which are set below to span the parent, so
        // the strip is as wide as the canvas.
        var assetBar = UiBuild.Node(root, "AssetBar", new Vector2(0, AssetBarHeight));
        assetBar.AnchorMin = new Vector2(0, 1);
        assetBar.AnchorMax = Vector2.One;
        assetBar.Pivot = new Vector2(0.5f, 1);
        assetBar.AnchoredPosition = Vector2.Zero;
        UiBuild.Image(UiBuild.Fill(assetBar, "Back"), Color.Black.WithAlpha(0.18f)).RaycastTarget = false;
        LobbyPanels.BuildAssetBar(assetBar);

        var controller = LobbyTabBarBuilder.Build(root, panelRoots, panels, out var buttons);
        lobby.MainMenuButtonList = buttons;
        var overlay = UiBuild.Fill(root, "Overlay");
        var popUps = UiBuild.Fill(root, "PopUps");
        var tutorial = UiBuild.Fill(root, "Tutorial");
        var touchIgnore = UiBuild.Fill(root, "TouchIgnore");
        // Invisible, yet still a raycast target, so it can swallow touches while its object is
        // active.
        UiBuild.Image(touchIgnore, Color.White.WithAlpha(0f));
        lobby.TouchIgnoreObj = touchIgnore.GameObject;

        LobbyPopUpBuilder.Build(popUps);
        LobbyPanels.BuildMounts(new LobbyLayout(root, lobby, assetBar, overlay, popUps));
        LobbyTutorialBuilder.Build(tutorial, buttons, controller);
        LoadInGameBuilder.Build();
        // Mounts receive the canvas root and may add children to it, so the blocker is moved back
        // to the front after they have run.
        touchIgnore.SetAsLastSibling();
        controller.GameObject.SetActive(true);
    }

    /// <summary>The settings open from the Chapter tab, from a cog in its top right corner above its content.</summary>
    private static void AddSettingButton(RectTransform chapterRoot)
    {
        var rect = UiBuild.Node(chapterRoot, "SettingButton", new Vector2(112, 112), new Vector2(-70, -76));
        // With both anchors in the top right corner, the offset puts the cog's centre 70 in and 76
        // down. Half its size is 56, which leaves margins of 14 and 20.
        rect.AnchorMin = rect.AnchorMax = Vector2.One;
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = LobbySprites.Get(ResourceKeys.SpriteKeys.LobbyAtlas, LobbyShellArt.SettingIcon);
        image.PreserveAspect = true;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressedScale = 0.92f;
        button.OnClick.AddListener(() =>
        {
            // Looked up at each click, not captured while building; without a lobby manager the
            // click does nothing.
            var lobby = ManagerTable.GetLobbyUIManager();
            lobby?.PlayClickSound();
            lobby?.OpenPopUp<SettingPopUp>();
        });
    }

    /// <summary>Two screens of the lattice, one above the other, drifting up by one screen each minute.</summary>
    private static void AddDriftingPattern(RectTransform background)
    {
        const float side = 2400;
        var pattern = UiBuild.Fill(background, "Pattern");
        var back = pattern.GameObject.AddComponent<LobbyBack>();
        // The travel distance and the copies' height share one constant, so they stay equal when
        // the size changes.
        back.TargetY = side;
        back.PoolRect1 = PatternCopy(pattern, "PoolRect1", side);
        back.PoolRect2 = PatternCopy(pattern, "PoolRect2", side);
    }

    private static RectTransform PatternCopy(RectTransform parent, string name, float side)
    {
        var rect = UiBuild.Node(parent, name, new Vector2(side, side));
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = LobbySprites.Get(ResourceKeys.SpriteKeys.LobbyAtlas, LobbyShellArt.Pattern);
        image.Type = ImageType.Tiled;
        image.RaycastTarget = false;
        return rect;
    }

    private static void AddResourceManager(Transform root)
    {
        var holder = new GameObject(nameof(ResourceManager), root);
        // Inactive while the content is applied, so the resource manager is enabled only once it
        // has been filled.
        holder.SetActive(false);
        ResourceManagerContent.Apply(holder.AddComponent<ResourceManager>());
        holder.SetActive(true);
    }
}
