using Botworks.Game.Foundation.Desktop;
using Botworks.Platform.Input;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Foundation;

/// <summary>The frame counter: frames counted over each second of frame time, shown only when asked for (F3).</summary>
public sealed class NewWorldGeneratorCtrl : Behaviour
{
    public UiText? fpsText;
    public int m_frameCounter;
    public float m_timeCounter;
    public float m_lastFramerate;
    public float m_refreshTime = 1f;

    private bool _isShown;

    // PERF: the label only changes once a second, so its strings are made from a small cache.
    private static readonly string[] CountLabels = MakeCountLabels(241);

    /// <summary>Whether the count is on the screen; it keeps counting either way.</summary>
    public bool isShown
    {
        get => _isShown;
        set
        {
            _isShown = value;
            if (fpsText != null)
                fpsText.enabled = value;
        }
    }

    protected override void OnCreated() => isShown = _isShown;

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(Key.F3))
            ToggleByKey();
        if (m_timeCounter < m_refreshTime)
        {
            // Real time, so that the counter keeps counting while a tip pauses the game.
            m_timeCounter += scene.Time.unscaledDeltaTime;
            m_frameCounter++;
            return;
        }
        m_lastFramerate = m_frameCounter / m_timeCounter;
        if (fpsText != null)
            fpsText.text = m_frameCounter < CountLabels.Length ? CountLabels[m_frameCounter] : m_frameCounter.ToString();
        m_frameCounter = 0;
        m_timeCounter = 0f;
    }

    /// <summary>F3 flips the desktop setting where there is one, so that the settings panel and file agree with the screen.</summary>
    private void ToggleByKey()
    {
        DesktopSettingsCtrl? settings = DesktopSettingsCtrl.thisCtrl;
        if (settings != null)
            settings.Change(DesktopSettingsCtrl.current with { showFrameRate = !isShown });
        else
            isShown = !isShown;
    }

    private static string[] MakeCountLabels(int count)
    {
        var labels = new string[count];
        for (int i = 0; i < count; i++)
            labels[i] = i.ToString();
        return labels;
    }
}
