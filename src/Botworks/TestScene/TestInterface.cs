/*
 * Builds the canvas and its widgets as scene objects and leaves their running to the behaviours
 * attached to them. Build places each widget with Element, then dresses it with Image and Label,
 * which return what they made so that Build can wire it to the button, drop-down or joystick.
 * Offsets count right and down from the anchor, so widgets held at the right or bottom edge take
 * negative ones. The benchmark grid is added last, under the same canvas.
 */
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.TestScene;

/// <summary>
/// The test scene's screen interface on a 1280 × 720 reference canvas: a title bar, a button that counts its
/// clicks, a drop-down of the three languages and the joystick; with the benchmark load a grid of 200 elements.
/// </summary>
public static class TestInterface
{
    public const int BenchmarkElements = 200;

    public static void Build(Scene scene, bool benchmark)
    {
        SceneObject canvasObject = scene.CreateObject("Canvas");
        canvasObject.AddBehaviour<Canvas>();
        canvasObject.AddBehaviour<UiRect>().Stretch();

        var topRight = new Vec2(1f, 0f);
        // Anchor and pivot share the corner, so the widget grows inward from it. The column keeps
        // gaps of 12: the bar spans 16 to 56, the button 68 to 120, and the drop-down starts at
        // 132.
        UiRect bar = Element(scene, canvasObject, "Status bar", topRight, topRight, new Vec2(-16f, 16f), new Vec2(340f, 40f));
        Image(bar.gameObject, new Rgba(0.08f, 0.1f, 0.14f, 0.8f), 8f);
        Label(scene, bar.gameObject, "Interface · Интерфейс · Інтерфейс", 18f);

        UiRect buttonRect = Element(scene, canvasObject, "Button", topRight, topRight, new Vec2(-16f, 68f), new Vec2(220f, 52f));
        UiImage face = Image(buttonRect.gameObject, new Rgba(0.25f, 0.5f, 0.9f), 10f);
        UiButton button = buttonRect.gameObject.AddBehaviour<UiButton>();
        button.targetGraphic = face;
        UiText caption = Label(scene, buttonRect.gameObject, "Build / Строить", 22f);
        // The click listener captures this local, so the count lives on after Build returns, and
        // another Build call starts its own at zero.
        int clicks = 0;
        button.onClick.AddListener(() => caption.text = "Clicked " + ++clicks);

        UiRect dropdownRect = Element(scene, canvasObject, "Languages", topRight, topRight, new Vec2(-16f, 132f), new Vec2(220f, 44f));
        Image(dropdownRect.gameObject, new Rgba(0.16f, 0.19f, 0.25f, 0.95f), 8f);
        UiDropdown dropdown = dropdownRect.gameObject.AddBehaviour<UiDropdown>();
        dropdown.captionText = Label(scene, dropdownRect.gameObject, "", 20f);
        dropdown.AddOptions(new[] { new UiDropdownOption("English"), new UiDropdownOption("Русский"), new UiDropdownOption("Українська") });

        var bottomLeft = new Vec2(0f, 1f);
        UiRect stick = Element(scene, canvasObject, "Joystick", bottomLeft, bottomLeft, new Vec2(40f, -40f), new Vec2(180f, 180f));
        // A corner radius of half the side, 90 of 180, turns the square into a circle; the handle
        // does the same with 38 of 76.
        Image(stick.gameObject, new Rgba(1f, 1f, 1f, 0.18f), 90f).outlineWidth = 3f;
        var centre = new Vec2(0.5f, 0.5f);
        UiRect handle = Element(scene, stick.gameObject, "Handle", centre, centre, Vec2.zero, new Vec2(76f, 76f));
        Image(handle.gameObject, new Rgba(1f, 1f, 1f, 0.55f), 38f);
        stick.gameObject.AddBehaviour<UiJoystick>().handle = handle;

        if (benchmark)
            AddGrid(scene, canvasObject);
    }

    /// <summary>100 images with a number on each: 200 elements for the frame-time benchmark.</summary>
    private static void AddGrid(Scene scene, SceneObject canvas)
    {
        // Each pass makes two elements, an image and its label, hence half the constant.
        for (int i = 0; i < BenchmarkElements / 2; i++)
        {
            // i / 20 is whole-number division and gives the row: i = 45 lands in column 5, row 2,
            // at (216, 200), and is labelled 46. Cells of 34 at a pitch of 40 leave gaps of 6.
            var at = new Vec2(16f + (i % 20) * 40f, 120f + i / 20 * 40f);
            UiRect cell = Element(scene, canvas, "Cell", Vec2.zero, Vec2.zero, at, new Vec2(34f, 34f));
            Image(cell.gameObject, new Rgba(0.2f + (i % 5) * 0.15f, 0.3f, 0.5f, 0.7f), 4f);
            Label(scene, cell.gameObject, (i + 1).ToString(), 14f);
        }
    }

    private static UiRect Element(Scene scene, SceneObject parent, string name, Vec2 anchor, Vec2 pivot, Vec2 position, Vec2 size)
    {
        UiRect r = scene.CreateObject(name, parent).AddBehaviour<UiRect>();
        r.anchorMin = r.anchorMax = anchor;
        r.pivot = pivot;
        r.anchoredPosition = position;
        r.sizeDelta = size;
        return r;
    }

    private static UiImage Image(SceneObject o, Rgba colour, float cornerRadius)
    {
        UiImage image = o.AddBehaviour<UiImage>();
        image.color = colour;
        image.cornerRadius = cornerRadius;
        return image;
    }

    private static UiText Label(Scene scene, SceneObject parent, string text, float fontSize)
    {
        SceneObject o = scene.CreateObject(parent.name + " label", parent);
        // The label covers its whole parent, so centring the text centres it on the widget
        // whatever the widget's size.
        o.AddBehaviour<UiRect>().Stretch();
        UiText t = o.AddBehaviour<UiText>();
        t.text = text;
        t.fontSize = fontSize;
        t.horizontalAlignment = HorizontalAlignment.Center;
        t.verticalAlignment = VerticalAlignment.Middle;
        t.wrap = false;
        return t;
    }
}
