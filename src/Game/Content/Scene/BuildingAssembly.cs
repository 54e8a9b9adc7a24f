using Botworks.Game.Buildings;
using Botworks.Game.Content.Art;
using Botworks.Game.Content.Art.Controls;
using Botworks.Game.Content.Art.Structures;
using Botworks.Game.Content.Audio;
using Botworks.Game.Content.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Platform.Audio;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Content.Scene;

using Scene = Botworks.Platform.Scenes.Scene;

/// <summary>
/// The placement controller with its templates and sounds, the place and next-variant buttons, the ghost's
/// footprint, the damage arrows' holder with the alarm, the explosion templates and the item that rides belts.
/// Call after the general controller and the camera exist, and before the player; the inventory screen is built
/// after it, over its buttons.
/// </summary>
public static class BuildingAssembly
{
    // Interface, in canvas units of the 1280 × 720 reference: above the gathering buttons, the turn button to its left.
    private static readonly Vec2 PlaceButtonSize = new(104f, 104f);
    private static readonly Vec2 PlaceButtonPosition = new(-170f, -352f);
    private static readonly Vec2 PlaceIconSize = new(44f, 44f);
    private static readonly Vec2 PlaceIconPosition = new(30f, 30f);
    private static readonly Vec2 NextVariantSize = new(78f, 78f);
    private static readonly Vec2 NextVariantPosition = new(-96f, 34f);

    /// <summary>The footprint lies on the ground, over every block.</summary>
    public const int FootprintSortingOrder = 100;

    public static void Build(Scene scene, Canvas interfaceCanvas)
    {
        GeneralCtrl? general = GeneralCtrl.thisCtrl;
        Camera2D? camera = scene.FindFirst<Camera2D>();
        if (general == null || camera == null)
            throw new InvalidOperationException("Build the general controller and the camera before the buildings.");
        ControlSprites controls = ArtLibrary.controls;
        UiRect nextVariant = BuildPlaceButton(interfaceCanvas.gameObject, controls, general);
        BuildEffects(general);
        BuildDamagePointers(camera.gameObject);

        SceneObject holder = scene.CreateObject("Building");
        var placement = new BuildingCtrl
        {
            audSrcRotate = holder.AddBehaviour(new AudioSource { clip = SoundLibrary.rotate }),
            audSrcPlace = holder.AddBehaviour(new AudioSource { clip = SoundLibrary.place }),
            nextVariantRect = nextVariant,
            ghostFootprint = BuildFootprint(scene),
            upperObject = new[] { WorldTemplates.UpperObject(ArtLibrary.waterMarker, ArtLibrary.tipArrow) },
        };
        BuildingTemplates.FillInto(placement);
        holder.AddBehaviour(placement);
    }

    /// <summary>The place button carries the selected item's icon and, to its left, the next-variant button; hidden until a ghost exists.</summary>
    private static UiRect BuildPlaceButton(SceneObject canvas, ControlSprites controls, GeneralCtrl general)
    {
        UiRect place = UiFactory.Rect(canvas, "PlaceBtn", UiFactory.BottomRight, PlaceButtonPosition, PlaceButtonSize);
        place.pivot = UiFactory.Center;
        UiFactory.Image(place, controls.placeButton, Rgba.white);
        UiRect iconRect = UiFactory.Rect(place.gameObject, "Icon", UiFactory.Center, PlaceIconPosition, PlaceIconSize);
        iconRect.pivot = UiFactory.Center;
        UiImage icon = UiFactory.Image(iconRect, null, Rgba.white);
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        UiRect next = UiFactory.Rect(place.gameObject, "NextVariantBtn", UiFactory.Center, NextVariantPosition, NextVariantSize);
        next.pivot = UiFactory.Center;
        UiFactory.Image(next, controls.nextVariantButton, Rgba.white);
        UiFactory.KeyHint(place.gameObject, KeyAction.PlaceButton);
        UiFactory.KeyHint(next.gameObject, KeyAction.NextVariant);
        place.gameObject.SetActive(false);
        general.placeHarvesterIcon = icon;
        return next;
    }

    private static SpriteRenderer BuildFootprint(Scene scene) =>
        scene.CreateObject("GhostFootprint").AddBehaviour(new SpriteRenderer
        {
            sprite = StructureArt.ghostFootprint,
            sortingLayer = SortingLayers.Ground,
            sortingOrder = FootprintSortingOrder,
        });

    /// <summary>The general controller copied its slots into the statics at creation, so fill both.</summary>
    private static void BuildEffects(GeneralCtrl general)
    {
        general.explosionTemplate = GeneralCtrl._explosionTemplate = EffectTemplates.Explosion();
        general.explosionMiniTemplate = GeneralCtrl._explosionMiniTemplate = EffectTemplates.ExplosionMini();
        general.explosion2Template = GeneralCtrl._explosion2Template = EffectTemplates.Explosion2();
        general.itemOnConveyorTemplate = BeltParts.ItemOnConveyor();
    }

    /// <summary>The arrows turn about the middle of the screen, so their holder rides with the camera.</summary>
    private static void BuildDamagePointers(SceneObject camera)
    {
        SceneObject holder = camera.scene.CreateObject("DamagePointers", camera);
        holder.AddBehaviour(new DamagePointersCtrl
        {
            arrowTemplate = EffectTemplates.DamageArrow(),
            audSrcAlarm = holder.AddBehaviour(new AudioSource { clip = SoundLibrary.alarm }),
        });
    }
}
