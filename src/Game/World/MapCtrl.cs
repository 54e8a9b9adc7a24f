using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Items;
using Botworks.Platform.Drawing;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.World;

/// <summary>
/// The map: its button opens and closes the panel (M does too on a desktop), and while it is open the inventory
/// and quest-tree buttons cannot be pressed and the robot stands still. It also remembers which chunks the robot
/// has been in, for the live map on the panel.
/// </summary>
public sealed class MapCtrl : Behaviour
{
    public static MapCtrl? thisCtrl;

    /// <summary>The map picture of the panel.</summary>
    public static UiImage? _mapImage;

    /// <summary>Chunks the robot has stood in this session, [column, row] from the world's lower-left corner.</summary>
    public static readonly bool[,] visitedChunks = new bool[WorldGeometry.WorldSize, WorldGeometry.WorldSize];

    public UiRect? mapArea;
    public Sprite? sprMap;
    public Sprite? sprBack;
    public UiImage? mapImage;

    private bool _isShow;

    static MapCtrl()
    {
        GameState.Register(ResetStatics);
    }

    /// <summary>Setting it shows or hides the panel.</summary>
    public bool isShow
    {
        get => _isShow;
        set
        {
            _isShow = value;
            if (mapArea != null)
                mapArea.gameObject.SetActive(value);
        }
    }

    /// <summary>Whether a map exists and is open.</summary>
    public static bool isMapShown => thisCtrl != null && thisCtrl.isShow;

    /// <summary>The [column, row] of the chunk that holds <paramref name="point"/>, or (-1, -1) outside the world.</summary>
    public static Vec2i ChunkOf(Vec2 point, float usableWidth, float usableHeight)
    {
        int half = WorldGeometry.WorldSize / 2;
        int column = (int)MathF.Floor(point.x / usableWidth) + half;
        int row = (int)MathF.Floor(point.y / usableHeight) + half;
        bool inside = column >= 0 && row >= 0 && column < WorldGeometry.WorldSize && row < WorldGeometry.WorldSize;
        return inside ? new Vec2i(column, row) : new Vec2i(-1, -1);
    }

    /// <summary>The chunk at <see cref="GeneratorCtrl.dimension"/>; a dimension is a whole number of chunks from the origin.</summary>
    public static Vec2i CurrentChunk(float usableWidth, float usableHeight)
    {
        Vec2 d = GeneratorCtrl.dimension;
        return ChunkOf(new Vec2((MathF.Round(d.x / usableWidth) + 0.5f) * usableWidth, (MathF.Round(d.y / usableHeight) + 0.5f) * usableHeight),
            usableWidth, usableHeight);
    }

    protected override void OnCreated()
    {
        thisCtrl = this;
        _mapImage = mapImage;
        isShow = false;
    }

    protected override void OnFrame()
    {
        RememberCurrentChunk();
        bool playing = GeneralCtrl.currentState == GameStateType.Game && scene.Time.timeScale > 0f;
        if (playing && Input.GetKeyDown(KeyBindings.Of(KeyAction.Map)) && IsButtonPressable())
            OnBtnShowOrHideMap();
    }

    /// <summary>Bound to the map button.</summary>
    public void OnBtnShowOrHideMap()
    {
        isShow = !_isShow;
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        if (inventory == null)
            return;
        if (inventory.mapBtnIcon != null)
            inventory.mapBtnIcon.sprite = _isShow ? sprBack : sprMap;
        InventoryScreenLook.LockButton(inventory.invBtnIcon, _isShow);
        InventoryScreenLook.LockButton(inventory.developBtnIcon, _isShow);
    }

    /// <summary>The key does what the button would: nothing while the inventory screen has switched the button off.</summary>
    private static bool IsButtonPressable()
    {
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        UiImage? icon = inventory == null ? null : inventory.mapBtnIcon;
        if (icon == null)
            return true;
        UiButton? button = InventoryScreenLook.ButtonOf(icon);
        return button == null || button.interactable && button.gameObject.activeInHierarchy;
    }

    private static void RememberCurrentChunk()
    {
        GeneratorCtrl? generator = GeneratorCtrl.thisCtrl;
        if (generator == null || GeneratorCtrl.currentChunk == null)
            return;
        Vec2i chunk = CurrentChunk(generator.usableWidth, generator.usableHeight);
        if (chunk.x >= 0)
            visitedChunks[chunk.x, chunk.y] = true;
    }

    private static void ResetStatics()
    {
        thisCtrl = null;
        _mapImage = null;
        Array.Clear(visitedChunks);
    }
}
