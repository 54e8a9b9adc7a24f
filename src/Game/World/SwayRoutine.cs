using Botworks.Platform.Curves;
using Botworks.Platform.Scenes;
using Botworks.Platform.Tasks;
using Botworks.Platform.Timing;

namespace Botworks.Game.World;

/// <summary>
/// One plant's sway as a task routine: each frame the angle of the curve at the cycle's point, until the plant
/// stops swaying. PERF: it is rewound and run again each time the plant comes into view, so that walking past
/// plants allocates nothing (a compiler-made iterator cannot be rewound).
/// </summary>
public sealed class SwayRoutine : IEnumerator<Wait>
{
    private readonly animVegetCtrl _plant;
    private AnimationCurve? _curve;
    private float _t;

    public SwayRoutine(animVegetCtrl plant) => _plant = plant;

    public Wait Current => Wait.NextFrame;

    object System.Collections.IEnumerator.Current => Current;

    /// <summary>Back to the start of the cycle, along <paramref name="curve"/>.</summary>
    public SwayRoutine Rewind(AnimationCurve curve)
    {
        _curve = curve;
        _t = 0f;
        return this;
    }

    public bool MoveNext()
    {
        if (!_plant.isAnimated || _curve is null)
            return false;
        Transform transform = _plant.transform;
        transform.localRotation = _curve.Evaluate(_t);
        _t += GameTime.deltaTime / animVegetCtrl.CycleSeconds;
        if (_t > 1f)
            _t = 0f;
        return true;
    }

    public void Reset() => _t = 0f;

    public void Dispose() { }
}
