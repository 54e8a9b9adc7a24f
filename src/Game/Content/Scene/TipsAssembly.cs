using Botworks.Game.Content.Art;
using Botworks.Game.Content.Menu;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Guidance;
using Botworks.Game.World;
using Botworks.Platform.Curves;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Content.Scene;

using Scene = Botworks.Platform.Scenes.Scene;

/// <summary>
/// The tutorial's pieces: the tip panel low in the middle of the screen, clear of the robot and of the inventory
/// screen's tabs (its title, the tip, the "do not show again" box and the close button), the arrow on the screen,
/// and the tips controller, which stands at the world's centre, where the nearest ore is looked for. Build it last
/// on the interface canvas, after the general controller and the inventory screen, so the panel covers them.
/// </summary>
public static class TipsAssembly
{
    // Canvas units of the 1280 × 720 reference, y down.
    private static readonly Vec2 PanelSize = new(760f, 250f);
    private const float PanelBottom = 88f;
    private const float Padding = 22f;
    private const float TitleHeight = 34f;
    private const float TitleSize = 26f;
    private const float TextSize = 19f;
    private const float FooterHeight = 44f;
    private const float ToggleSize = 32f;
    private const float CheckSize = 18f;
    private const float ToggleLabelWidth = 420f;
    private const float ToggleLabelGap = 12f;
    private const float ToggleLabelSize = 17f;
    private static readonly Vec2 CloseButtonSize = new(200f, 44f);
    private const float CloseCaptionSize = 20f;
    private static readonly Vec2 ArrowSize = new(66f, 51f);

    // A lighter plate than the pause panel's, so the tips' blue words stay readable on it.
    private static readonly Rgba PlateColour = new(0.16f, 0.2f, 0.29f, 0.97f);

    public static TipsCtrl Build(Scene scene, Canvas interfaceCanvas)
    {
        SceneObject canvas = interfaceCanvas.gameObject;
        UiRect panel = UiFactory.Rect(canvas, "TipPanel", new Vec2(0.5f, 1f), new Vec2(0f, -PanelBottom), PanelSize);
        UiImage face = UiFactory.Image(panel, null, PlateColour);
        face.cornerRadius = 14f;
        face.outlineWidth = 3f;
        face.outlineColor = PanelLook.AccentColour;

        UiRect title = UiFactory.Rect(panel.gameObject, "Title", UiFactory.TopLeft, new Vec2(Padding, Padding * 0.6f),
            new Vec2(PanelSize.x - 2f * Padding, TitleHeight));
        UiText titleText = UiFactory.LocalizedText(title, OtherLocalization.Tip, TitleSize, PanelLook.AccentColour);
        titleText.horizontalAlignment = HorizontalAlignment.Left;

        float textTop = Padding * 0.6f + TitleHeight + 4f;
        UiRect textRect = UiFactory.Rect(panel.gameObject, "TipText", UiFactory.TopLeft, new Vec2(Padding, textTop),
            new Vec2(PanelSize.x - 2f * Padding, PanelSize.y - textTop - FooterHeight - Padding * 0.8f));
        UiText text = UiFactory.Text(textRect, string.Empty, TextSize, UiFactory.CaptionColour, HorizontalAlignment.Left);
        text.verticalAlignment = VerticalAlignment.Top;
        text.bestFit = true;
        text.minFontSize = 13f;

        UiToggle dontShow = DontShowBox(panel);
        UiButton close = UiFactory.Button(panel.gameObject, "CloseTipBtn", MenuArt.smallButton, CloseButtonSize, UiFactory.BottomRight,
            new Vec2(-Padding, -Padding * 0.6f), OtherLocalization.Continue, CloseCaptionSize);
        UiFactory.KeyHint(close.gameObject, KeyAction.CloseTip);

        GeneralCtrl? general = GeneralCtrl.thisCtrl;
        if (general != null)
            general.tipsArrowUIRt = BuildScreenArrow(canvas);

        var template = new ObjectTemplate("Tips").With<TipsCtrl>(t =>
        {
            t.mainGO = panel.gameObject;
            t.mainBoundsTr = panel;
            t.textTip = text;
            t.dontShowToggle = dontShow;
        });
        TipsCtrl tips = scene.Instantiate(template, (Vec2)GeneratorCtrl.centerOfWorld).RequireBehaviour<TipsCtrl>();
        close.onClick.AddListener(tips.OnBtnClose);
        dontShow.onValueChanged.AddListener(_ => tips.OnToggleCheckboxDontShow(dontShow));
        return tips;
    }

    /// <summary>Bobs over the teleporter, the crafting terminal or an upper object; hidden until a tip marks its owner.</summary>
    public static ObjectTemplate WithBobbing(this ObjectTemplate arrow) =>
        arrow.With<TipArrowCtrl>(a => a.animationCurve = BobbingCurve());

    /// <summary>Up and down once a period, easing at both ends.</summary>
    public static AnimationCurve BobbingCurve() =>
        new(new CurveKey(0f, 0f), new CurveKey(0.5f, 1f), new CurveKey(1f, 0f));

    /// <summary>The box with its caption beside it; the whole row takes the click.</summary>
    private static UiToggle DontShowBox(UiRect panel)
    {
        UiRect row = UiFactory.Rect(panel.gameObject, "DontShowToggle", UiFactory.BottomLeft,
            new Vec2(Padding, -Padding * 0.6f - (FooterHeight - ToggleSize) * 0.5f), new Vec2(ToggleSize + ToggleLabelGap + ToggleLabelWidth, ToggleSize));
        UiRect box = UiFactory.Rect(row.gameObject, "Box", UiFactory.TopLeft, Vec2.zero, new Vec2(ToggleSize, ToggleSize));
        UiImage well = PanelLook.Well(box, 6f);
        UiRect check = UiFactory.Rect(box.gameObject, "Check", UiFactory.Center, Vec2.zero, new Vec2(CheckSize, CheckSize));
        UiImage mark = UiFactory.Image(check, null, PanelLook.AccentColour);
        mark.cornerRadius = 4f;
        mark.raycastTarget = false;
        UiRect label = UiFactory.Rect(row.gameObject, "Label", UiFactory.TopLeft, new Vec2(ToggleSize + ToggleLabelGap, 0f), new Vec2(ToggleLabelWidth, ToggleSize));
        UiText caption = UiFactory.LocalizedText(label, OtherLocalization.dontShowMeAgain, ToggleLabelSize, UiFactory.CaptionColour);
        caption.horizontalAlignment = HorizontalAlignment.Left;
        return row.gameObject.AddBehaviour(new UiToggle { checkmark = mark, targetGraphic = well });
    }

    private static UiRect BuildScreenArrow(SceneObject canvas)
    {
        UiRect arrow = UiFactory.Rect(canvas, "TipsArrowUI", UiFactory.TopLeft, Vec2.zero, ArrowSize);
        arrow.pivot = UiFactory.Center;
        UiImage image = UiFactory.Image(arrow, ArtLibrary.controls.tipArrow, Rgba.white);
        image.raycastTarget = false;
        arrow.gameObject.SetActive(false);
        return arrow;
    }
}
