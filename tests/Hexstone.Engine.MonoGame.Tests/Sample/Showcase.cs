/*
 * Builds the sample scene in code from the positions, colours and texts in ShowcaseLayout. Build
 * first draws and registers the sprite atlas, then creates the camera and world sprites, then the
 * canvas and its widgets, and finally hands the interactive parts to ShowcaseScript. Place
 * converts each top-left, y-down rectangle into the UI's bottom-left, y-up coordinates, and Label,
 * NameField and QuestList are built on it.
 */
using System.Numerics;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;

namespace Hexstone.Engine.MonoGame.Tests.Sample;

/// <summary>
/// A screen as the game builds them: world sprites under the battle camera (one flipped, one turned), and a canvas with a nine-slice panel,
/// Korean and English text with an outline, a button that lights a lamp, a name field, a thousand-row quest list that keeps cells only for the rows in
/// view, and a strip that reports drags.
/// It prints what happened, for the windowed test to wait on.
/// </summary>
internal static class Showcase
{
    public static void Build()
    {
        // Comes first because the world sprites and the widgets below take their sprites from it.
        var atlas = BuildAtlas();

        var camera = new GameObject("Main Camera").AddComponent<Camera2D>();
        camera.OrthographicSize = ShowcaseLayout.OrthographicSize;
        camera.BackgroundColor = ShowcaseLayout.Sky;
        camera.Transform.Position = ShowcaseLayout.CameraPosition;
        var gem = new GameObject("Gem").AddComponent<SpriteRenderer>();
        gem.Sprite = atlas.Gem;
        // The gem lies 7.1 units above the camera's centre. At 100 pixels per unit that is 710
        // pixels above the view's middle at 960, which is y 250 on screen.
        gem.Transform.Position = ShowcaseLayout.GemWorldPosition;
        var flipped = new GameObject("Flipped flag").AddComponent<SpriteRenderer>();
        flipped.Sprite = atlas.Flag;
        flipped.FlipX = true;
        flipped.Transform.Position = ShowcaseLayout.FlippedFlagWorldPosition;
        var turned = new GameObject("Turned flag").AddComponent<SpriteRenderer>();
        turned.Sprite = atlas.Flag;
        turned.Transform.Position = ShowcaseLayout.TurnedFlagWorldPosition;
        // A quarter turn to the left, which brings the flag's right half to the top.
        turned.Transform.LocalRotation = 90;

        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<CanvasScaler>();
        var canvas = canvasObject.AddComponent<Canvas>();
        var root = canvas.Transform;

        // The panel's rectangle encloses all the widgets placed after it, so it is created before
        // them to lie underneath. It takes no pointer hits.
        var panel = Place(root, "Panel", ShowcaseLayout.Panel).AddComponent<Image>();
        panel.Sprite = atlas.Panel;
        panel.Type = ImageType.Sliced;
        panel.RaycastTarget = false;

        Label(root, "Title", ShowcaseLayout.Title, ShowcaseLayout.TitleText, new TextSettings
        {
            Size = 96,
            Alignment = TextAnchor.MiddleCenter,
            Wrap = false,
            Outline = new TextOutline(ShowcaseLayout.TextOutline, 5),
        });
        Label(root, "Subtitle", ShowcaseLayout.Subtitle, ShowcaseLayout.SubtitleText, new TextSettings
        {
            Size = 44,
            Alignment = TextAnchor.MiddleCenter,
            LineSpacing = 1.1f,
            Shadow = new TextShadow(ShowcaseLayout.TextOutline, new Vector2(3, 3)),
        });

        var buttonObject = Place(root, "Button", ShowcaseLayout.Button);
        var face = buttonObject.AddComponent<Image>();
        face.Sprite = atlas.Button;
        face.Type = ImageType.Sliced;
        // The button sprite has a white face, so this tint gives it its colour; the name field
        // reuses the same sprite with another tint.
        face.Color = ShowcaseLayout.ButtonFace;
        var button = buttonObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 0.96f;
        // The rectangle is relative to the button, not to the canvas, hence the origin at 0, 0 and
        // the button's own size.
        var buttonLabel = Label(buttonObject.Transform, "Label", new Rect(0, 0, ShowcaseLayout.Button.Width, ShowcaseLayout.Button.Height),
            ShowcaseLayout.ButtonText, new TextSettings { Size = 52, Alignment = TextAnchor.MiddleCenter, Wrap = false });
        buttonLabel.Color = ShowcaseLayout.TextOutline;
        // Lets a press on the words reach the button's face behind them.
        buttonLabel.RaycastTarget = false;

        var lamp = Place(root, "Lamp", ShowcaseLayout.Lamp).AddComponent<Image>();
        lamp.Sprite = atlas.Lamp;
        // The lamp sprite is plain white, so changing this colour alone is enough to light it.
        lamp.Color = ShowcaseLayout.LampOff;
        var counter = Label(root, "Counter", ShowcaseLayout.Counter, ShowcaseLayout.CounterText(0),
            new TextSettings { Size = 40, Alignment = TextAnchor.MiddleCenter, Wrap = false });

        var field = NameField(root, atlas.Button);
        var list = QuestList(root);

        var strip = Place(root, "Drag strip", ShowcaseLayout.DragStrip);
        // Besides colouring the strip, the image gives the pointer something to hit, without which
        // the drag handler would have no target.
        strip.AddComponent<Image>().Color = ShowcaseLayout.Strip;
        strip.AddComponent<DragReporter>();

        var script = new GameObject("Showcase").AddComponent<ShowcaseScript>();
        // Runs last, since the script needs every one of these parts to exist.
        script.Connect(button, lamp, counter, field, list);
    }

    private static InputField NameField(Transform root, Sprite face)
    {
        var fieldObject = Place(root, "Name field", ShowcaseLayout.Field);
        var image = fieldObject.AddComponent<Image>();
        image.Sprite = face;
        image.Type = ImageType.Sliced;
        image.Color = ShowcaseLayout.FieldFace;
        var field = fieldObject.AddComponent<InputField>();
        field.TargetGraphic = image;
        field.CharacterLimit = 12;
        // Leaves 30 pixels free at each side: a field 800 wide gives 740 for text. The typed text
        // and the placeholder share this rectangle and these settings, so they start at the same
        // spot.
        var inner = new Rect(30, 0, ShowcaseLayout.Field.Width - 60, ShowcaseLayout.Field.Height);
        var settings = new TextSettings { Size = 56, Alignment = TextAnchor.MiddleLeft, Wrap = false };
        var label = Label(fieldObject.Transform, "Text", inner, "", settings);
        label.Color = ShowcaseLayout.TextOutline;
        label.RaycastTarget = false;
        var placeholder = Label(fieldObject.Transform, "Placeholder", inner, ShowcaseLayout.FieldPlaceholder, settings);
        placeholder.Color = Color.Gray;
        placeholder.RaycastTarget = false;
        // The field has to be told which label shows the input and which shows the hint; as
        // children alone they would be two ordinary texts.
        field.TextComponent = label;
        field.Placeholder = placeholder;
        return field;
    }

    private static RecyclingListView QuestList(Transform root)
    {
        var view = Place(root, "Quest list", ShowcaseLayout.List);
        view.AddComponent<Image>().Color = ShowcaseLayout.Strip;
        // Clips the rows to the view's rectangle while the content scrolls behind it.
        view.AddComponent<Mask>();
        // The content starts with no height at the view's top edge: Place gives y = 480 - 0 - 0 =
        // 480, measured from the bottom.
        var content = Place(view.Transform, "Content", new Rect(0, 0, ShowcaseLayout.List.Width, 0));
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.GetComponent<RectTransform>();
        scroll.Inertia = false;
        var list = view.AddComponent<RecyclingListView>();
        list.Spacing = 8;
        list.DataSource = new QuestRows();
        // Must follow the spacing and the data source, which determine the layout being loaded.
        // With 96 per row and 8 between, rows repeat every 104 pixels, so the 480 high view shows
        // about four and a half at a time.
        list.ReloadData();
        return list;
    }

    /// <summary>A UI object at a reference-layout rectangle of its parent (y down, as the test measures).</summary>
    private static GameObject Place(Transform parent, string name, Rect viewRect)
    {
        var gameObject = new GameObject(name, parent);
        var rect = gameObject.AddComponent<RectTransform>();
        // A parent without a RectTransform counts as the full reference height. The height is read
        // once, here, so the parent needs its final size before children are placed in it.
        var parentHeight = parent is RectTransform parentRect ? parentRect.Rect.Height : 1920f;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = viewRect.Size;
        // Flips the vertical axis, since anchors and pivot sit at the bottom left. The panel at y
        // 400 with height 1480 lands at 1920 - 400 - 1480 = 40 above the bottom.
        rect.AnchoredPosition = new Vector2(viewRect.X, parentHeight - viewRect.Y - viewRect.Height);
        return gameObject;
    }

    /// <summary>
    /// The label keeps its default handling of pointer hits; callers that lay it over a control
    /// turn RaycastTarget off themselves.
    /// </summary>
    private static Text Label(Transform parent, string name, Rect viewRect, string value, TextSettings settings)
    {
        var text = Place(parent, name, viewRect).AddComponent<Text>();
        text.Settings = settings;
        text.Value = value;
        return text;
    }

    private static ShowcaseSprites BuildAtlas()
    {
        var gem = new ImageBuffer(200, 200).FillCircle(100, 100, 96, ShowcaseLayout.Gem);
        // The edge colour is drawn over the whole square first, then the fill on top, inset by the
        // edge width of 6 on each side, which leaves 84 by 84 and a visible rim.
        var panel = new ImageBuffer(96, 96)
            .FillRoundedRect(new Rect(0, 0, 96, 96), 28, ShowcaseLayout.PanelEdge)
            .FillRoundedRect(new Rect(ShowcaseLayout.PanelEdgeWidth, ShowcaseLayout.PanelEdgeWidth, 96 - 2 * ShowcaseLayout.PanelEdgeWidth,
                96 - 2 * ShowcaseLayout.PanelEdgeWidth), 22, ShowcaseLayout.PanelFill);
        var button = new ImageBuffer(96, 96)
            .FillRoundedRect(new Rect(0, 0, 96, 96), 30, Color.White)
            .OutlineRoundedRect(new Rect(0, 0, 96, 96), 30, 4, new Color(0.55f, 0.4f, 0.15f));
        var lamp = new ImageBuffer(100, 100).FillCircle(50, 50, 48, Color.White);
        // Two differently coloured halves make a flip or a turn visible in a screenshot.
        var flag = new ImageBuffer(100, 50).FillRect(new Rect(0, 0, 50, 50), ShowcaseLayout.FlagLeft)
            .FillRect(new Rect(50, 0, 50, 50), ShowcaseLayout.FlagRight);
        // The slice borders are wider than the corner radii, 32 against 28 and 34 against 30, so
        // the rounded corners stay outside the stretched middle.
        new SpriteAtlasBuilder("Showcase")
            .Add("Gem", gem)
            .Add("Panel", panel, border: SliceBorder.All(32))
            .Add("Button", button, border: SliceBorder.All(34))
            .Add("Lamp", lamp)
            .Add("Flag", flag)
            .Build(Sprites.Registry);
        // Works only after Build has put the atlas into the registry, and the names must match
        // those added above.
        return new ShowcaseSprites(Sprites.Get("Showcase", "Gem"), Sprites.Get("Showcase", "Panel"),
            Sprites.Get("Showcase", "Button"), Sprites.Get("Showcase", "Lamp"), Sprites.Get("Showcase", "Flag"));
    }

    private sealed record ShowcaseSprites(Sprite Gem, Sprite Panel, Sprite Button, Sprite Lamp, Sprite Flag);
}
