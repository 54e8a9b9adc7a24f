/*
 * Creates the pickup button with its child images and sounds, then hands them to a controller.
 * That controller sits on a scene object of its own, so it is not deactivated together with the
 * button. The child images ignore the pointer, which leaves the button's own background to receive
 * the press.
 */
using Botworks.Game.Content.Art;
using Botworks.Game.Content.Art.Controls;
using Botworks.Game.Content.Audio;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Items;
using Botworks.Platform.Audio;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Content.Scene;

/// <summary>
/// The pickup and watering button, left of the fruit button: its icon, its progress ring, the hint arrow over it
/// (shown for a belt), its key hint and its sounds. It starts hidden; the robot shows it.
/// </summary>
public static class PickupAssembly
{
    // Canvas units of the 1280 × 720 reference.
    private static readonly Vec2 ButtonPosition = new(-290f, -218f);
    private static readonly Vec2 ButtonSize = new(96f, 96f);
    private static readonly Vec2 IconSize = new(60f, 60f);
    /// <summary>
    /// Measured from the button's centre, with negative y upwards: the arrow's lower edge is at -57
    /// and the button's top at -48, a gap of 9 units.
    /// </summary>
    private static readonly Vec2 ArrowPosition = new(0f, -72f);
    private static readonly Vec2 ArrowSize = new(30f, 30f);
    private static readonly Rgba RingColour = new(0.75f, 1f, 1f, 1f);

    public static PickupItemsConveyorCtrl Build(SceneObject canvas)
    {
        ControlSprites controls = ArtLibrary.controls;
        UiRect rect = UiFactory.Rect(canvas, "PickupBtn", UiFactory.BottomRight, ButtonPosition, ButtonSize);
        // With the centre as pivot, ButtonPosition places the middle of the button, which then
        // spans 242 to 338 units from the canvas's right edge.
        rect.pivot = UiFactory.Center;
        UiFactory.Image(rect, controls.pickupButton, Rgba.white);
        UiImage icon = UiFactory.Image(UiFactory.Rect(rect.gameObject, "Icon", UiFactory.Center, Vec2.zero, IconSize), controls.pickupIcons[0], Rgba.white);
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        UiImage ring = UiFactory.Image(UiFactory.Stretched(rect.gameObject, "Progress"), controls.progressRing, RingColour);
        // The ring is revealed by angle around its centre, so progress reads as a sweep and the
        // picture is not squeezed.
        ring.fillMethod = UiFillMethod.Radial360;
        ring.fillOrigin = 2;
        ring.raycastTarget = false;
        UiRect arrow = UiFactory.Rect(rect.gameObject, "Arrow", UiFactory.Center, ArrowPosition, ArrowSize);
        UiImage arrowImage = UiFactory.Image(arrow, controls.pickupArrow, Rgba.white);
        arrowImage.preserveAspect = true;
        arrowImage.raycastTarget = false;
        UiFactory.KeyHint(rect.gameObject, KeyAction.Pickup);
        // Pickup has a source with a fixed clip, while the water source has none and its clips go
        // to the controller as two arrays.
        PickupItemsConveyorCtrl pickup = canvas.scene.CreateObject("PickupItemsConveyor").AddBehaviour(new PickupItemsConveyorCtrl
        {
            pickupBtnGO = rect.gameObject,
            btnTr = rect,
            icon = icon,
            pickupIcons = controls.pickupIcons,
            audSrcPickup = rect.gameObject.AddBehaviour(new AudioSource { clip = SoundLibrary.itemPickup }),
            audSrcWater = rect.gameObject.AddBehaviour<AudioSource>(),
            watering = new[] { SoundLibrary.watering },
            waterPickup = new[] { SoundLibrary.waterFill },
            arrow = arrow.gameObject,
            progress = ring,
        });
        // Hidden last, once the parts are attached and the controller holds its references.
        rect.gameObject.SetActive(false);
        return pickup;
    }
}
