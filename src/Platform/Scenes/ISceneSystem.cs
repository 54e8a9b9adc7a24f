namespace Botworks.Platform.Scenes;

/// <summary>A scene-wide service stepped by the frame loop (physics, camera visibility).</summary>
public interface ISceneSystem
{
    /// <summary>Once per fixed step, after the fixed-step behaviours.</summary>
    void FixedStep(float dt);

    /// <summary>Once per frame, after destruction and before drawing.</summary>
    void AfterFrame();
}
