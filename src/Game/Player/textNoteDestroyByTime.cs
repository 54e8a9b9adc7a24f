using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Player;

/// <summary>The full-screen note fades out over its time and then removes itself.</summary>
public sealed class textNoteDestroyByTime : Behaviour
{
    /// <summary>Seconds of game time left; a caller may change it right after creating the note.</summary>
    public float timeToDestroy = 3f;
    public UiText? noteText;

    private Rgba _fullColor;
    private Rgba _emptyColor;
    private float _totalTime;

    protected override void OnCreated()
    {
        if (noteText == null)
            noteText = gameObject.GetBehaviourInChildren<UiText>();
    }

    protected override void OnBeforeFirstFrame()
    {
        if (noteText != null)
        {
            _fullColor = noteText.color;
            _emptyColor = _fullColor.WithAlpha(0f);
        }
        _totalTime = timeToDestroy;
    }

    protected override void OnFrame()
    {
        if (noteText != null && _totalTime > 0f)
            noteText.color = Rgba.Lerp(_emptyColor, _fullColor, timeToDestroy / _totalTime);
        if (timeToDestroy <= 0f)
            scene.Destroy(gameObject);
        timeToDestroy -= scene.Time.deltaTime;
    }
}
