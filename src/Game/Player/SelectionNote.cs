using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Player;

/// <summary>
/// Describes the selection on the screen: the information note with its line to the object, the title and
/// arrow over the object, the tool and sub-resource buttons with their icons, and the machine indicator.
/// </summary>
public sealed class SelectionNote
{
    private static readonly Vec2 ArrowLift = new(0f, 1.6f);
    private const float LineColourSpeed = 10f;

    // Room left between the drone's top and the title's lower edge when the title moves up out of its way.
    private const float TitleClearance = 0.08f;

    private readonly UpperFinderCollectorCtrl _finder;
    private PlayerUnitsSpawnerCtrl? _lineSpawner;
    private SceneObject? _noteObject;
    private UiText? _textNote;
    private LineRenderer? _lnRend;
    private NoteKey _shownKey;

    public SelectionNote(UpperFinderCollectorCtrl finder)
    {
        _finder = finder;
    }

    /// <summary>Phase of the line's colour cycle, 0..1.</summary>
    public float colorGoloeTime { get; private set; }

    /// <summary>The note's text (its first child) and its line to the object.</summary>
    public void TakeNoteParts(SceneObject? note)
    {
        _noteObject = note;
        if (note == null)
            return;
        _lnRend = note.GetBehaviour<LineRenderer>();
        _textNote = note.transform.childCount > 0 ? note.transform.GetChild(0).gameObject.GetBehaviour<UiText>() : null;
    }

    /// <summary>Each frame: the note shows while something is selected, with its line running to it.</summary>
    public void DrawLine(float deltaTime)
    {
        if (_noteObject == null)
            return;
        if (_finder.closestGO == null)
        {
            Hide();
            return;
        }
        if (!_noteObject.activeSelf)
            _noteObject.SetActive(true);
        if (_lnRend == null)
            return;
        _lnRend.SetPosition(0, NoteWorldPosition());
        _lnRend.SetPosition(1, _finder.closestObjPrevPos);
        _lnRend.color = _finder.animGoloColor.Evaluate(colorGoloeTime);
        colorGoloeTime += LineColourSpeed * deltaTime;
        if (colorGoloeTime > 1f)
            colorGoloeTime = 0f;
    }

    /// <summary>A screen open over the world hides the note, which would stand in the corner of that screen's panels.</summary>
    public void Hide()
    {
        if (_noteObject != null && _noteObject.activeSelf)
            _noteObject.SetActive(false);
    }

    /// <summary>After each selection run: world marks, note text, title and buttons.</summary>
    public void Refresh()
    {
        GeneralCtrl? general = GeneralCtrl.thisCtrl;
        if (general == null)
            return;
        SceneObject? selected = _finder.closestGO;
        FollowUnitLine(_finder.buildingInfoObj);
        PlaceArrow(general.worldTipArrow, selected);
        if (selected == null)
        {
            SetShown(general.gatheringToolIcon, false);
            SetShown(general.gatheringSubResIcon, false);
            SwitchOffIndicator();
            return;
        }
        UpperObjectCtrl? upper = _finder.closestObjCtrl;
        BuildigInfoCtrl? building = _finder.buildingInfoObj;
        // A selected thing with neither part (a stray collider) names nothing and offers no button.
        ToolID tool = ToolID.RemoveObj;
        ItemID fruit = ItemID.NOONE;
        string title = "";
        if (upper != null)
        {
            UpperObjectNoteRow row = UpperObjectNoteRows.Of(upper.myObjectID);
            SwitchOffIndicator();
            if (row.hasName)
                ShowText(NoteKey.Of(upper), upper, row);
            title = row.hasName ? GameTexts.Word(row.name) : "";
            tool = row.tool;
            fruit = row.fruit;
        }
        else if (building != null)
        {
            ShowText(NoteKey.Of(building), building);
            title = GameTexts.ItemName(building.createdFromItemID);
            ShowIndicator(general, building);
            ISelectionLine? line = building.GetBehaviour<ISelectionLine>();
            if (line != null)
                line.ShowLine();
        }
        SetTitle(general.worldTipTitle, title);

        bool showFruit = upper != null && fruit != ItemID.NOONE && upper.collectableResourcesCount > 0;
        if (showFruit)
            SetIcon(general.gatheringSubResIcon, general.itemIcons, (int)fruit);
        SetShown(general.gatheringSubResIcon, showFruit);

        bool showTool = building != null ? building.destroyable && !building.isEnemiesBuilding : upper != null && upper.resourcesCount > 0;
        if (showTool)
            SetIcon(general.gatheringToolIcon, general.toolIcons, (int)tool);
        SetShown(general.gatheringToolIcon, showTool);
    }

    /// <summary>A selected unit spawner shows the line to its robot; the one selected before hides its line.</summary>
    private void FollowUnitLine(BuildigInfoCtrl? building)
    {
        PlayerUnitsSpawnerCtrl? spawner = building == null || _finder.closestGO == null ? null : building.GetBehaviour<PlayerUnitsSpawnerCtrl>();
        if (_lineSpawner != null && _lineSpawner != spawner)
            _lineSpawner.HideLine();
        _lineSpawner = spawner;
        if (spawner != null)
            spawner.ShowLine();
    }

    /// <summary>Late in each frame: the indicator stands over the selected machine.</summary>
    public void PlaceMachineIndicator()
    {
        MachineIndicator? indicator = UpperFinderCollectorCtrl.machineIndicator;
        SceneObject? selected = _finder.closestGO;
        if (indicator == null || !indicator.isActive || selected == null)
            return;
        UiRect? rect = indicator.mainGO.GetBehaviour<UiRect>();
        Canvas? canvas = rect == null ? null : rect.canvas;
        if (canvas != null)
            rect!.SetCanvasPosition(canvas.WorldToCanvas(selected.transform.position));
    }

    /// <summary>
    /// Late in each frame, after the drone has moved: the title stands over the arrow, or just above the drone
    /// where the drone would cover it there.
    /// </summary>
    public void PlaceTitle()
    {
        GeneralCtrl? general = GeneralCtrl.thisCtrl;
        WorldText? title = general == null ? null : general.worldTipTitle;
        Transform? arrow = title == null ? null : title.transform.parent;
        if (title == null || arrow == null || !title.isActiveAndEnabled)
            return;
        title.transform.position = (Vec2)arrow.position + _finder.titleOverArrow;
        PlayerCtrl? player = PlayerCtrl.thisCtrl;
        PlayersDronCtrl? drone = player == null ? null : player.playersDronCtrl;
        SpriteRenderer? droneSprite = drone == null ? null : drone.GetBehaviour<SpriteRenderer>();
        if (droneSprite == null || !droneSprite.isActiveAndEnabled)
            return;
        WorldBounds covered = droneSprite.GetBounds();
        if (covered.Overlaps(title.GetBounds()))
            title.transform.position = new Vec2(title.transform.position.x, covered.yMax + title.lineCount * title.size * 0.5f + TitleClearance);
    }

    private Vec2 NoteWorldPosition()
    {
        UiRect? rect = _noteObject!.GetBehaviour<UiRect>();
        Canvas? canvas = rect == null ? null : rect.canvas;
        return canvas == null ? _noteObject.transform.position : canvas.CanvasToWorld(rect!.canvasPosition);
    }

    private static void PlaceArrow(SceneObject? arrow, SceneObject? selected)
    {
        if (arrow == null)
            return;
        if (selected != null && !arrow.activeSelf)
            arrow.SetActive(true);
        if (!arrow.activeSelf)
            return;
        if (selected != null)
            arrow.transform.position = selected.transform.position + ArrowLift;
        else
            arrow.SetActive(false);
    }

    // PERF: the texts are built again only when what they show has changed, not on every run.
    private void ShowText(in NoteKey key, UpperObjectCtrl upper, in UpperObjectNoteRow row)
    {
        if (_textNote == null || key == _shownKey)
            return;
        _shownKey = key;
        _textNote.text = SelectionNoteTexts.UpperObject(upper, row);
    }

    private void ShowText(in NoteKey key, BuildigInfoCtrl building)
    {
        if (_textNote == null || key == _shownKey)
            return;
        string? text = SelectionNoteTexts.Building(building);
        if (text == null)
            return;
        _shownKey = key;
        _textNote.text = text;
    }

    private static void SetTitle(WorldText? title, string name)
    {
        if (title != null)
            title.text = name;
    }

    private static void ShowIndicator(GeneralCtrl general, BuildigInfoCtrl building)
    {
        MachineIndicator? indicator = UpperFinderCollectorCtrl.machineIndicator;
        if (indicator == null)
            return;
        if (!MachineProgress.TryRead(building, out float progress, out ItemID icon))
        {
            SwitchOffIndicator();
            return;
        }
        if (indicator.progressImg != null)
            indicator.progressImg.fillAmount = progress;
        if (indicator.iconImg != null && (uint)icon < (uint)general.itemIcons.Length)
            indicator.iconImg.sprite = general.itemIcons[(int)icon];
        indicator.isActive = true;
    }

    private static void SwitchOffIndicator()
    {
        MachineIndicator? indicator = UpperFinderCollectorCtrl.machineIndicator;
        if (indicator != null && indicator.isActive)
            indicator.isActive = false;
    }

    private static void SetIcon(UiImage? icon, Sprite[] sprites, int index)
    {
        if (icon != null && (uint)index < (uint)sprites.Length)
            icon.sprite = sprites[index];
    }

    /// <summary>A gathering button is the parent of its icon.</summary>
    private static void SetShown(UiImage? icon, bool shown)
    {
        Transform? button = icon == null ? null : icon.transform.parent;
        if (button != null && button.gameObject.activeSelf != shown)
            button.gameObject.SetActive(shown);
    }
}
