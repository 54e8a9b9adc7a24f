using Botworks.Game.Content.Art;
using Botworks.Game.Content.Art.Structures;
using Botworks.Game.Content.Audio;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Player;
using Botworks.Platform.Audio;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Content.Scene;

/// <summary>
/// The scanner: its button under the inventory button, and the parts the robot carries, hidden until a scan: the
/// ring on the ground and the arrows around the robot's body, the one to the centre a little farther out.
/// </summary>
public static class ScannerAssembly
{
    // Interface, in canvas units of the 1280 × 720 reference.
    private static readonly Vec2 ButtonPosition = new(20f, 140f);
    private static readonly Vec2 ButtonSize = new(88f, 88f);

    // On the robot, in world units from its feet.
    private static readonly Vec2 BodyCentre = new(0f, 0.55f);
    private const float PointerReach = 1.7f;
    private const float CentreArrowReach = 2.35f;
    private const float PointerScale = 1.5f;
    private const float IconScale = 0.9f;
    private static readonly Rgba RingColour = new(0.75f, 1f, 1f, 0.9f);

    /// <summary>Adds the ring, the centre arrow and the five pointers to the robot's template.</summary>
    public static ObjectTemplate WithScannerParts(this ObjectTemplate player)
    {
        player.WithChild(new ObjectTemplate(PlayerScanner.RingName) { startsActive = false, scale = Vec2.zero }.With<SpriteRenderer>(r =>
        {
            r.sprite = StructureArt.scannerRing;
            r.color = RingColour;
            r.sortingLayer = SortingLayers.Effects;
        }), Vec2.zero);
        player.WithChild(new ObjectTemplate(PlayerScanner.CentreArrowName) { startsActive = false }
            .WithChild(Piece("Arrow", StructureArt.arrowPointerToCenter, 0, PointerScale), new Vec2(0f, CentreArrowReach)), BodyCentre);
        for (int i = 0; i < StructureArt.pointersToOres.Length; i++)
            player.WithChild(Holder(PlayerScanner.OrePointerPrefix + i, StructureArt.pointersToOres[i], StructureArt.pointersToOresIcons[i]), BodyCentre);
        player.WithChild(Holder(PlayerScanner.BagPointerName, StructureArt.pointerToPlayersBag, StructureArt.pointerToPlayersBagIcon), BodyCentre);
        return player;
    }

    /// <summary>The round button with its recharge sweeping in over a shade of itself, the scan sound and the key hint.</summary>
    public static ScanerCtrl BuildButton(SceneObject canvas)
    {
        Sprite face = ArtLibrary.controls.scannerButton;
        UiRect rect = UiFactory.Rect(canvas, "ScanerBtn", UiFactory.TopLeft, ButtonPosition, ButtonSize);
        UiButton button = UiFactory.RechargingButton(rect, face, out UiImage image);
        AudioSource sound = rect.gameObject.AddBehaviour(new AudioSource { clip = SoundLibrary.scanner });
        ScanerCtrl scanner = rect.gameObject.AddBehaviour(new ScanerCtrl { thisBtn = button, thisImg = image, audSrc = sound });
        button.onPointerDown.AddListener(scanner.OnScan);
        UiFactory.KeyHint(rect.gameObject, KeyAction.Scanner);
        return scanner;
    }

    /// <summary>A turning holder: the pointer first, its icon second, both out at the pointer's reach.</summary>
    private static ObjectTemplate Holder(string name, Sprite pointer, Sprite icon) =>
        new ObjectTemplate(name) { startsActive = false }
            .WithChild(Piece("Pointer", pointer, 0, PointerScale), new Vec2(0f, PointerReach))
            .WithChild(Piece("Icon", icon, 1, IconScale), new Vec2(0f, PointerReach));

    private static ObjectTemplate Piece(string name, Sprite sprite, int order, float scale) =>
        new ObjectTemplate(name) { scale = new Vec2(scale, scale) }.With<SpriteRenderer>(r =>
        {
            r.sprite = sprite;
            r.sortingLayer = SortingLayers.Effects;
            r.sortingOrder = 10 + order;
        });
}
