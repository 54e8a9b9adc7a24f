using System.Diagnostics.CodeAnalysis;
using Botworks.Game.Foundation;
using Botworks.Platform.Curves;
using Botworks.Platform.Drawing;
using Botworks.Platform.Scenes;
using Botworks.Platform.Tasks;

namespace Botworks.Game.World;

/// <summary>Sways vegetation while the camera sees it; off screen it costs nothing.</summary>
[SuppressMessage("Reliability", "CA1001", Justification = "The sway routine holds nothing to release; it is an enumerator only so that a task can run it.")]
public sealed class animVegetCtrl : Behaviour
{
    public const float CycleSeconds = 2.3f;

    // PERF: curves never change, so every plant starts with this one until its template gives it its own.
    private static readonly AnimationCurve Still = AnimationCurve.Constant(0f);

    private bool _isAnimated;
    private FrameTask? _sway;
    private SwayRoutine? _routine;

    private bool _mustBeAnimated;

    /// <summary>Whether it sways while seen.</summary>
    public bool mustBeAnimated
    {
        get => _mustBeAnimated;
        set
        {
            _mustBeAnimated = value;
            // PERF: the routine and its (ended) task are made with the plant, so that walking past plants allocates nothing.
            if (value && _routine == null && !_isAnimated && gameObject != null)
            {
                _routine = new SwayRoutine(this);
                _sway = StartTask(_routine);
            }
        }
    }

    public SpriteRenderer sprRend = null!;

    /// <summary>Sway angle in degrees over one cycle.</summary>
    public AnimationCurve animCurve = Still;

    /// <summary>The lower, wider sway of bushes and lily pads.</summary>
    public AnimationCurve animCurveL2 = Still;

    public UpperObjectCtrl upBlockCtrl = null!;

    /// <summary>Setting it starts the sway; clearing it ends the sway at its next step.</summary>
    public bool isAnimated
    {
        get => _isAnimated;
        set
        {
            bool starts = value && !_isAnimated;
            _isAnimated = value;
            if (!starts)
                return;
            // A task cleared and set again within one frame would still be running: restart the cycle instead.
            if (_sway != null && _sway.isRunning)
                _sway.Stop();
            _routine ??= new SwayRoutine(this);
            _sway = StartTask(_routine.Rewind(SwaysLow(upBlockCtrl.myObjectID) ? animCurveL2 : animCurve), _sway);
        }
    }

    protected override void OnCreated()
    {
        if (sprRend == null)
            sprRend = gameObject.GetBehaviour<SpriteRenderer>()!;
        if (upBlockCtrl == null)
            upBlockCtrl = gameObject.GetBehaviour<UpperObjectCtrl>()!;
    }

    protected override void OnBecameVisible()
    {
        if (mustBeAnimated)
            isAnimated = true;
    }

    protected override void OnBecameInvisible() => isAnimated = false;

    private static bool SwaysLow(ObjectID id) =>
        id is ObjectID.JungleBushes or ObjectID.GrasslandBushes or ObjectID.TundraBushes or ObjectID.DesertBushes or ObjectID.Lilypad;
}
