using Botworks.Game.Buildings;
using Botworks.Game.Content.Art;
using Botworks.Game.Content.Art.Controls;
using Botworks.Game.Content.Audio;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Player;
using Botworks.Game.World;
using Botworks.Platform.Audio;
using Botworks.Platform.Curves;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Content.Scene;

using Scene = Botworks.Platform.Scenes.Scene;

/// <summary>
/// What the selection shows: the information note with its line, the title and arrow over the object, the
/// tool and sub-resource buttons, the finger marker, the machine indicator and the holder of the full-screen
/// notes; and the parts the robot's finder carries. Call after the general controller exists.
/// </summary>
public static class SelectionAssembly
{
    // Interface, in canvas units of the 1280 × 720 reference.
    private static readonly Vec2 NotePosition = new(-16f, 64f);
    private static readonly Vec2 NoteSize = new(330f, 124f);
    private const float NoteFontSize = 17f;
    private const float NotePadding = 12f;
    private static readonly Rgba NoteBackdrop = new(0.06f, 0.08f, 0.1f, 0.78f);
    private static readonly Rgba NoteBorder = new(0.45f, 0.95f, 0.55f, 0.6f);

    private static readonly Vec2 ButtonSize = new(96f, 96f);
    private static readonly Vec2 ToolButtonPosition = new(-280f, -70f);
    private static readonly Vec2 SubResButtonPosition = new(-170f, -218f);
    private static readonly Vec2 ButtonIconSize = new(56f, 56f);
    private static readonly Rgba StepRingColour = new(0.75f, 1f, 1f, 1f);

    private static readonly Vec2 FingerSize = new(70f, 50f);
    private static readonly Vec2 IndicatorSize = new(56f, 56f);
    private static readonly Vec2 IndicatorIconSize = new(34f, 34f);

    private static readonly Vec2 FullScreenNoteSize = new(900f, 90f);
    private const float FullScreenNoteFontSize = 30f;
    private static readonly Rgba FullScreenNoteColour = new(1f, 0.86f, 0.3f, 1f);

    // World marks, in world units.
    private static readonly Vec2 TitleOverArrow = new(0f, 1.05f);
    private const float TitleSize = 0.42f;
    private static readonly Rgba TitleShadow = new(0.05f, 0.07f, 0.1f, 0.75f);
    private const float NoteLineWidth = 0.08f;
    private const float GainTextSize = 0.44f;
    private const float GainTextLifetime = 1f;
    private const float GainTextRise = 1.6f;
    private const int GainTextSortingOrder = 20;
    private static readonly Vec2[] GainOutline = { new(0.04f, 0f), new(-0.04f, 0f), new(0f, 0.04f), new(0f, -0.04f) };
    private static readonly Rgba GainTextColour = new(1f, 0.95f, 0.72f, 1f);
    private static readonly Rgba GainOutlineColour = new(0.1f, 0.07f, 0.04f, 0.85f);

    /// <summary>Flying pieces: bark and leaf browns and greens, stone greys.</summary>
    public static ColorGradient PiecesColor() => new(
        new[]
        {
            new GradientColorKey(new Rgba(0.55f, 0.38f, 0.22f), 0f),
            new GradientColorKey(new Rgba(0.42f, 0.62f, 0.3f), 0.5f),
            new GradientColorKey(new Rgba(0.66f, 0.66f, 0.64f), 1f),
        },
        new[] { new GradientAlphaKey(1f, 0f) });

    /// <summary>The note's line pulses from near white to green, so it reads on grass and sand alike.</summary>
    public static ColorGradient NoteLineColor() => new(
        new[]
        {
            new GradientColorKey(new Rgba(0.85f, 1f, 0.88f), 0f),
            new GradientColorKey(new Rgba(0.35f, 0.95f, 0.5f), 1f),
        },
        new[] { new GradientAlphaKey(0.95f, 0f), new GradientAlphaKey(0.75f, 1f) });

    public static void Build(Scene scene, Canvas interfaceCanvas)
    {
        DefineLayers();
        GeneralCtrl? general = GeneralCtrl.thisCtrl;
        if (general == null)
            throw new InvalidOperationException("Build the general controller before the selection.");
        SceneObject canvas = interfaceCanvas.gameObject;
        ControlSprites controls = ArtLibrary.controls;

        general.gatheringToolIcon = BuildGatheringButton(canvas, "ToolBtn", controls, controls.toolButton, ToolButtonPosition, KeyAction.ToolButton);
        general.gatheringSubResIcon = BuildGatheringButton(canvas, "SubResBtn", controls, controls.subResourceButton, SubResButtonPosition,
            KeyAction.SubResourceButton);
        BuildMachineIndicator(canvas, controls.progressRing);
        // The general controller copied its slots into the statics at creation, so fill both.
        general.UIClosestObjectNote = GeneralCtrl._UIClosestObjectNote = BuildNote(interfaceCanvas);
        general.fingerIndicator = GeneralCtrl._fingerIndicator = BuildFingerMarker(canvas);
        UiRect notes = UiFactory.Stretched(canvas, "FullScreenNotes");
        // Over the inventory screen too: a quest sent from the teleporter tab is told while the tab is open.
        notes.drawsOnTop = true;
        general.fullScreenNoteContainer = GeneralCtrl._fullScreenNoteContainer = notes.gameObject;
        general.worldTipArrow = BuildWorldArrow(scene, interfaceCanvas, out WorldText title);
        general.worldTipTitle = title;
    }

    /// <summary>Adds the selection to the robot's finder area: the controller and its gathering sound.</summary>
    public static ObjectTemplate WithSelection(ObjectTemplate finder)
    {
        int mask = DefineLayers();
        ObjectTemplate note = FullScreenNoteTemplate();
        ObjectTemplate piece = GatherPieceTemplate();
        ObjectTemplate vanish = VanishEffectTemplate();
        ObjectTemplate gain = GainTextTemplate();
        ColorGradient lineColor = NoteLineColor();
        return finder
            .With<AudioSource>(a =>
            {
                a.clip = SoundLibrary.gatheringLoop;
                a.loop = true;
            })
            .With<UpperFinderCollectorCtrl>(f =>
            {
                f.selectionColor = ArtLibrary.selectionColor;
                f.upperAndBuildingObjectMask = mask;
                f.animGoloColor = lineColor;
                f.titleOverArrow = TitleOverArrow;
                f.fullScreenNoteTemplate = note;
                f.gatherPieceTemplate = piece;
                f.vanishEffectTemplate = vanish;
                f.gainTextTemplate = gain;
            })
            .WithChild(new ObjectTemplate(UpperFinderCollectorCtrl.WiresBuzzName).With<AudioSource>(a => a.clip = SoundLibrary.wireBuzz), Vec2.zero);
    }

    /// <summary>Names the buildings' and belts' layers (idempotent) and returns the mask the touch selection finds.</summary>
    public static int DefineLayers()
    {
        WorldTemplates.DefineLayers();
        PhysicsLayers.Add(BuildigInfoCtrl.BuildingsLayer);
        PhysicsLayers.Add(BuildigInfoCtrl.ConveyorBeltsLayer);
        return PhysicsLayers.GetMask(UpperObjectCtrl.UpperObjectsLayer, UpperObjectCtrl.UpperObjectsWalkableLayer,
            BuildigInfoCtrl.BuildingsLayer, BuildigInfoCtrl.ConveyorBeltsLayer);
    }

    /// <summary>The short message over the middle of the screen; it fades by itself.</summary>
    public static ObjectTemplate FullScreenNoteTemplate() =>
        new ObjectTemplate("FullScreenNote")
            .With<UiRect>(r =>
            {
                r.anchorMin = r.anchorMax = r.pivot = UiFactory.Center;
                r.anchoredPosition = new Vec2(0f, -120f);
                r.sizeDelta = FullScreenNoteSize;
            })
            .With<UiText>(t =>
            {
                t.fontSize = FullScreenNoteFontSize;
                t.color = FullScreenNoteColour;
                t.horizontalAlignment = HorizontalAlignment.Center;
                t.verticalAlignment = VerticalAlignment.Middle;
            })
            .With<textNoteDestroyByTime>();

    public static ObjectTemplate GatherPieceTemplate() =>
        new ObjectTemplate("GatherPiece")
            .With<SpriteRenderer>(r =>
            {
                r.sprite = ArtLibrary.gatheringPieces[0];
                r.sortingLayer = SortingLayers.Effects;
            })
            .With<GatherFXCtrl>(p => p.piecesColor = PiecesColor());

    /// <summary>"+N name" in warm white with a dark outline (four shifted copies under it), over everything in the world.</summary>
    public static ObjectTemplate GainTextTemplate()
    {
        var template = new ObjectTemplate("GainText")
            .With<WorldText>(t =>
            {
                t.size = GainTextSize;
                t.color = GainTextColour;
                t.sortingLayer = SortingLayers.Foreground;
                t.sortingOrder = GainTextSortingOrder + 1;
            })
            .With<GatherGainText>(g =>
            {
                g.lifetime = GainTextLifetime;
                g.rise = GainTextRise;
            });
        for (int i = 0; i < GainOutline.Length; i++)
        {
            template.WithChild(new ObjectTemplate("Outline").With<WorldText>(t =>
            {
                t.size = GainTextSize;
                t.color = GainOutlineColour;
                t.sortingLayer = SortingLayers.Foreground;
                t.sortingOrder = GainTextSortingOrder;
            }), GainOutline[i]);
        }
        return template;
    }

    /// <summary>A puff of dust that plays once where a gathered object was.</summary>
    public static ObjectTemplate VanishEffectTemplate()
    {
        Sprite[] puffs = ArtLibrary.dashPuffs;
        var vanish = new SpriteAnimation("Vanish", puffs, 10f, loop: false).WithEvent(puffs.Length - 1, DestroyAfterAnim.DestroyEvent);
        return new ObjectTemplate("VanishEffect") { scale = new Vec2(3f, 3f) }
            .With<SpriteRenderer>(r =>
            {
                r.sprite = puffs[0];
                r.sortingLayer = SortingLayers.Effects;
                r.color = new Rgba(0.9f, 0.86f, 0.78f, 0.85f);
            })
            .With<SpriteAnimator>(a =>
            {
                a.AddState(vanish);
                a.defaultState = vanish.name;
            })
            .With<DestroyAfterAnim>();
    }

    /// <summary>
    /// A round button whose first child is its icon, with a ring around it for the progress of a step and the hint of
    /// its key; the selection shows and hides the button.
    /// </summary>
    private static UiImage BuildGatheringButton(SceneObject canvas, string name, ControlSprites controls, Sprite face, Vec2 position, KeyAction key)
    {
        UiRect rect = UiFactory.Rect(canvas, name, UiFactory.BottomRight, position, ButtonSize);
        rect.pivot = UiFactory.Center;
        UiFactory.Image(rect, face, Rgba.white);
        UiRect iconRect = UiFactory.Rect(rect.gameObject, "Icon", UiFactory.Center, Vec2.zero, ButtonIconSize);
        UiImage icon = UiFactory.Image(iconRect, null, Rgba.white);
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        UiImage ring = UiFactory.Image(UiFactory.Stretched(rect.gameObject, SelectionGathering.ProgressRingName), controls.progressRing, StepRingColour);
        ring.fillMethod = UiFillMethod.Radial360;
        // From the top, as the dash button's recharge.
        ring.fillOrigin = 2;
        ring.fillAmount = 0f;
        ring.raycastTarget = false;
        UiFactory.KeyHint(rect.gameObject, key);
        // Gathering reads the pointer itself; the button is there for the look under the pointer and the finger.
        rect.gameObject.AddBehaviour<UiButton>().label = icon;
        rect.gameObject.SetActive(false);
        return icon;
    }

    /// <summary>Its first child shows the item being made, its second the progress around it.</summary>
    private static void BuildMachineIndicator(SceneObject canvas, Sprite ring)
    {
        UiRect rect = UiFactory.Rect(canvas, UpperFinderCollectorCtrl.MachineIndicatorName, UiFactory.TopLeft, Vec2.zero, IndicatorSize);
        rect.pivot = new Vec2(0.5f, 1f);
        UiFactory.Image(rect, null, NoteBackdrop).cornerRadius = IndicatorSize.x * 0.5f;
        UiImage icon = UiFactory.Image(UiFactory.Rect(rect.gameObject, "Icon", UiFactory.Center, Vec2.zero, IndicatorIconSize), null, Rgba.white);
        icon.preserveAspect = true;
        UiImage progress = UiFactory.Image(UiFactory.Stretched(rect.gameObject, "Progress"), ring, new Rgba(0.45f, 1f, 0.5f, 1f));
        progress.fillMethod = UiFillMethod.Radial360;
        progress.fillAmount = 0f;
        rect.gameObject.SetActive(false);
    }

    /// <summary>Top right; its line leaves from the lower left corner towards the object.</summary>
    private static SceneObject BuildNote(Canvas canvas)
    {
        UiRect rect = UiFactory.Rect(canvas.gameObject, "ClosestObjectNote", UiFactory.TopRight, NotePosition, NoteSize);
        rect.pivot = UiFactory.BottomLeft;
        rect.anchoredPosition = NotePosition + new Vec2(-NoteSize.x, NoteSize.y);
        UiImage backdrop = UiFactory.Image(rect, null, NoteBackdrop);
        backdrop.cornerRadius = 10f;
        backdrop.outlineWidth = 2f;
        backdrop.outlineColor = NoteBorder;
        backdrop.raycastTarget = false;
        UiRect textRect = UiFactory.Stretched(rect.gameObject, "Text");
        textRect.sizeDelta = new Vec2(-2f * NotePadding, -2f * NotePadding);
        UiText text = UiFactory.Text(textRect, string.Empty, NoteFontSize, Rgba.white, HorizontalAlignment.Left);
        text.verticalAlignment = VerticalAlignment.Top;
        LineRenderer line = rect.gameObject.AddBehaviour<LineRenderer>();
        line.width = NoteLineWidth;
        line.sortingLayer = SortingLayers.Foreground;
        // The line is drawn in the world, so it does not go with the canvas by itself.
        rect.gameObject.AddBehaviour(new WorldInterfacePiece { canvas = canvas });
        rect.gameObject.SetActive(false);
        return rect.gameObject;
    }

    private static SceneObject BuildFingerMarker(SceneObject canvas)
    {
        UiRect rect = UiFactory.Rect(canvas, "FingerIndicator", UiFactory.TopLeft, Vec2.zero, FingerSize);
        rect.pivot = UiFactory.Center;
        UiFactory.Image(rect, ArtLibrary.fingerIndicator, Rgba.white).raycastTarget = false;
        rect.gameObject.SetActive(false);
        return rect.gameObject;
    }

    /// <summary>The arrow over the selected object carries the object's name above it.</summary>
    private static SceneObject BuildWorldArrow(Scene scene, Canvas interfaceCanvas, out WorldText title)
    {
        SceneObject arrow = scene.CreateObject("WorldTipArrow");
        arrow.AddBehaviour(new SpriteRenderer { sprite = ArtLibrary.tipArrow, sortingLayer = SortingLayers.Foreground });
        SceneObject titleObject = scene.CreateObject("WorldTipTitle", arrow);
        titleObject.transform.localPosition = TitleOverArrow;
        title = titleObject.AddBehaviour(new WorldText { size = TitleSize, sortingLayer = SortingLayers.Foreground, shadowColor = TitleShadow });
        arrow.AddBehaviour(new WorldInterfacePiece { canvas = interfaceCanvas });
        arrow.SetActive(false);
        return arrow;
    }
}
