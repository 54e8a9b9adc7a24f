using Botworks.Game.Foundation;
using Botworks.Platform.Audio;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Buildings;

/// <summary>
/// Raises a short-lived arrow towards a damaged building, under this object (the holder), and sounds the
/// alarm at most once in <see cref="AlarmPause"/> seconds of game time however many hits come in between.
/// </summary>
public sealed class DamagePointersCtrl : Behaviour
{
    public const float AlarmPause = 30f;

    /// <summary>Seconds of game time before the alarm may sound again.</summary>
    public static float timeAlarmBusy;

    private static ObjectTemplate? _arrowTemplate;
    private static AudioSource? _audSrcAlarm;
    private static SceneObject? _holder;
    private static readonly List<DamagedBuildingPointerCtrl> _idleArrows = new();

    public ObjectTemplate? arrowTemplate;
    public AudioSource? audSrcAlarm;

    static DamagePointersCtrl()
    {
        GameState.Register(ResetStatics);
    }

    /// <summary>An arrow pointing at <paramref name="damageWorldPos"/> with icon <paramref name="iconID"/> (see <see cref="DamagedBuildingPointerCtrl"/>).</summary>
    public static void CreateDamagePointer(Vec2 damageWorldPos, int iconID)
    {
        if (_audSrcAlarm == null)
            return;
        if (!_audSrcAlarm.isPlaying && timeAlarmBusy <= 0f)
        {
            _audSrcAlarm.Play();
            timeAlarmBusy = AlarmPause;
        }
        if (_arrowTemplate == null || _holder == null)
            return;
        DamagedBuildingPointerCtrl? pointer = TakeIdleArrow();
        if (pointer == null)
            pointer = _holder.scene.Instantiate(_arrowTemplate, _holder.transform.position, _holder).GetBehaviour<DamagedBuildingPointerCtrl>();
        if (pointer != null)
            pointer.SetParameters(iconID, damageWorldPos);
    }

    /// <summary>A faded arrow waits, inactive, for the next hit.</summary>
    public static void PutAway(DamagedBuildingPointerCtrl arrow)
    {
        arrow.gameObject.SetActive(false);
        _idleArrows.Add(arrow);
    }

    // PERF: every hit on a building raises an arrow; in a long fight making each anew was steady garbage.
    private static DamagedBuildingPointerCtrl? TakeIdleArrow()
    {
        for (int last = _idleArrows.Count - 1; last >= 0; last = _idleArrows.Count - 1)
        {
            DamagedBuildingPointerCtrl arrow = _idleArrows[last];
            _idleArrows.RemoveAt(last);
            if (arrow == null || arrow.transform.parent != _holder!.transform)
                continue;
            arrow.time = 0f;
            arrow.transform.position = _holder.transform.position;
            arrow.gameObject.SetActive(true);
            if (arrow.gameObject.activeInHierarchy)
                return arrow;
        }
        return null;
    }

    protected override void OnCreated()
    {
        _arrowTemplate = arrowTemplate;
        _audSrcAlarm = audSrcAlarm;
        _holder = gameObject;
    }

    protected override void OnFrame()
    {
        if (timeAlarmBusy > 0f)
            timeAlarmBusy -= scene.Time.deltaTime;
    }

    private static void ResetStatics()
    {
        timeAlarmBusy = 0f;
        _arrowTemplate = null;
        _audSrcAlarm = null;
        _holder = null;
        _idleArrows.Clear();
    }
}
