/*
 * Checks the angle helper, the references that GeneralCtrl publishes when it is created, the test
 * for a pointer over the interface, and the frame counter. The pointer tests build a small canvas
 * by hand, instantiate GeneralCtrl after the controls exist, set Input.state and then ask
 * IsCursorAboveUI. Much of this is static, so the base class resets the game before each test.
 */
using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Player;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Foundation;

public class GeneralCtrlTests : FreshGameStateTest
{
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 360f)] // along +x is 360, never 0
    [InlineData(0f, 0f, 0f, 1f, 90f)]
    [InlineData(0f, 0f, -1f, 0f, 180f)]
    [InlineData(0f, 0f, 0f, -1f, 270f)]
    [InlineData(0f, 0f, 1f, 1f, 45f)]
    [InlineData(2f, 3f, 2f, 5f, 90f)] // measured from pos1, not from the origin
    public void point_direction_turns_counter_clockwise_from_plus_x_in_0_exclusive_to_360(
        float x1, float y1, float x2, float y2, float expected)
    {
        Assert.Equal(expected, GeneralCtrl.point_direction(new Vec2(x1, y1), new Vec2(x2, y2)), 3);
    }

    [Fact]
    public void A_negative_zero_does_not_flip_straight_along_plus_x_to_0()
    {
        // Negative zero equals zero in a comparison but can survive a subtraction: -0f - 0f is
        // -0f. The result must be 360 all the same, here without tolerance.
        Assert.Equal(360f, GeneralCtrl.point_direction(new Vec2(0f, -0f), new Vec2(1f, 0f)));
    }

    [Fact]
    public void Creation_turns_the_black_image_on_and_publishes_the_references()
    {
        var scene = new Scene();
        SceneObject black = scene.CreateObject("BlackLoadingImg");
        UiImage image = black.AddBehaviour<UiImage>();
        // Switched off first, so that finding it active later proves that creation did it.
        black.SetActive(false);
        UiRect joystick = scene.CreateObject("Joystick").AddBehaviour<UiRect>();

        // The initialiser fills the fields on the new controller. No scene step follows, so the
        // image and the static references must be ready as soon as Instantiate returns.
        scene.Instantiate(new ObjectTemplate("General").With<GeneralCtrl>(g =>
        {
            g._blackLoadingImg = image;
            g.joystickRt = joystick;
        }), Vec2.zero);

        Assert.True(black.activeSelf);
        Assert.Same(image, GeneralCtrl.blackLoadingImg);
        Assert.Same(joystick, GeneralCtrl._joystickRt);
        Assert.True(GeneralCtrl.thisCtrl != null);
        Assert.Equal(GameStateType.MainMenu, GeneralCtrl.currentState);
    }

    [Theory]
    [InlineData(true, 640f, 600f, true)]
    [InlineData(true, 640f, 300f, false)] // shown, but the pointer is elsewhere
    [InlineData(false, 640f, 600f, false)] // the tool button is hidden
    public void The_pointer_counts_as_over_the_interface_only_over_a_shown_control(bool toolButtonShown, float px, float py, bool expected)
    {
        SceneObject canvas = NewCanvas(out Scene scene);
        // The button covers x 590 to 690 and y 550 to 650, so (640, 600) hits it and (640, 300)
        // misses. The icon sits in the middle of the button.
        UiRect toolButton = Element(canvas, new Vec2(640f, 600f), new Vec2(100f, 100f));
        UiImage toolIcon = Element(toolButton.gameObject, new Vec2(50f, 50f), new Vec2(60f, 60f)).gameObject.AddBehaviour<UiImage>();
        // Only the parent is hidden, and the icon's own flag stays on. The controller is given the
        // icon alone, so it has to respect a hidden parent.
        toolButton.gameObject.SetActive(toolButtonShown);
        scene.Instantiate(new ObjectTemplate("General").With<GeneralCtrl>(g => g.gatheringToolIcon = toolIcon), Vec2.zero);
        Input.state = new InputState { pointerPosition = new Vec2(px, py) };

        Assert.Equal(expected, GeneralCtrl.IsCursorAboveUI());
    }

    [Fact]
    public void The_joystick_area_takes_the_pointer_while_it_is_shown()
    {
        SceneObject canvas = NewCanvas(out Scene scene);
        // The area covers x 30 to 270 and y 450 to 690, which holds the pointer at (100, 600). The
        // pointer stays put for both checks, so only hiding the joystick can change the answer.
        UiRect joystick = Element(canvas, new Vec2(150f, 570f), new Vec2(240f, 240f));
        scene.Instantiate(new ObjectTemplate("General").With<GeneralCtrl>(g => g.joystickRt = joystick), Vec2.zero);
        Input.state = new InputState { pointerPosition = new Vec2(100f, 600f) };

        Assert.True(GeneralCtrl.IsCursorAboveUI());
        joystick.gameObject.SetActive(false);
        Assert.False(GeneralCtrl.IsCursorAboveUI());
    }

    [Theory]
    [InlineData(640f, 680f, true)] // on the bar at the bottom centre
    [InlineData(640f, 400f, false)]
    public void The_quick_slot_bar_always_takes_the_pointer(float px, float py, bool expected)
    {
        SceneObject canvas = NewCanvas(out Scene scene);
        InventoryCtrl inventory = scene.CreateObject("Inventory").AddBehaviour<InventoryCtrl>();
        QuickSlotBarAssembly.Build(canvas, inventory, null, null);
        // The template hands over no reference to the bar, so the check must know of it in another
        // way.
        scene.Instantiate(new ObjectTemplate("General").With<GeneralCtrl>(), Vec2.zero);
        Input.state = new InputState { pointerPosition = new Vec2(px, py) };

        Assert.Equal(expected, GeneralCtrl.IsCursorAboveUI());
    }

    [Theory]
    [InlineData(true, 1180f, 500f, true)]
    [InlineData(false, 1180f, 500f, false)] // recharging: the touch goes to the world
    [InlineData(true, 1000f, 500f, false)]
    public void The_dash_button_takes_the_pointer_only_while_it_can_be_pressed(bool interactable, float px, float py, bool expected)
    {
        SceneObject canvas = NewCanvas(out Scene scene);
        // The button covers x 1120 to 1240 and y 440 to 560. The first two cases share a point
        // inside it and differ only in interactable, while x 1000 lies outside.
        UiRect dashRect = Element(canvas, new Vec2(1180f, 500f), new Vec2(120f, 120f));
        UiButton dashButton = dashRect.gameObject.AddBehaviour<UiButton>();
        dashRect.gameObject.AddBehaviour<PlayerWjoohCtrl>();
        dashButton.interactable = interactable;
        scene.Instantiate(new ObjectTemplate("General").With<GeneralCtrl>(), Vec2.zero);
        Input.state = new InputState { pointerPosition = new Vec2(px, py) };

        Assert.Equal(expected, GeneralCtrl.IsCursorAboveUI());
    }

    [Fact]
    public void The_frame_counter_shows_the_frames_of_the_last_second()
    {
        var scene = new Scene();
        SceneObject label = scene.CreateObject("Fps");
        UiText text = label.AddBehaviour<UiText>();
        NewWorldGeneratorCtrl counter = label.AddBehaviour<NewWorldGeneratorCtrl>();
        counter.fpsText = text;

        // 1/16 s adds up to exactly one second in 16 frames; the 17th shows the count.
        for (int i = 0; i < 17; i++)
            scene.Step(0.0625f);

        // The frame that shows the count also starts the next one: after the 17th step the text
        // says 16 and the running counter is back at 0.
        Assert.Equal("16", text.text);
        Assert.Equal(16f, counter.m_lastFramerate);
        Assert.Equal(0, counter.m_frameCounter);
    }

    /// <summary>
    /// Hands back the scene as well, because the controller must be instantiated in the scene that
    /// holds the canvas.
    /// </summary>
    private static SceneObject NewCanvas(out Scene scene)
    {
        scene = new Scene();
        SceneObject canvas = scene.CreateObject("Canvas");
        canvas.AddBehaviour<UiRect>().Stretch();
        canvas.AddBehaviour<Canvas>();
        return canvas;
    }

    /// <summary>A rectangle centred at a point of its parent's top-left-based canvas space.</summary>
    private static UiRect Element(SceneObject parent, Vec2 centre, Vec2 size)
    {
        UiRect rect = parent.scene.CreateObject("Element", parent).AddBehaviour<UiRect>();
        // With both anchors on one corner, sizeDelta is the plain size, and with the pivot in the
        // middle, anchoredPosition is the centre. A centre of 640 and a width of 100 thus give 590
        // to 690.
        rect.anchorMin = rect.anchorMax = Vec2.zero;
        rect.pivot = new Vec2(0.5f, 0.5f);
        rect.anchoredPosition = centre;
        rect.sizeDelta = size;
        return rect;
    }
}
