using Botworks.Platform.Audio;
using Botworks.Platform.Files;
using Botworks.Platform.Hosting;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Foundation.Desktop;

/// <summary>
/// Holds the desktop settings of this run: loads them at creation, applies them to the scene, and writes them back
/// a little after the last of a run of changes (a slider's drag, the wheel's turns), when the panel closes and when
/// the run ends.
/// </summary>
public sealed class DesktopSettingsCtrl : Behaviour
{
    public static DesktopSettingsCtrl? thisCtrl;
    public static DesktopSettings current = DesktopSettings.Defaults;

    /// <summary>The on-screen joystick's object.</summary>
    public SceneObject? joystick;

    public NewWorldGeneratorCtrl? frameCounter;

    /// <summary>The canvases the interface scale applies to.</summary>
    public Canvas[] scaledCanvases = Array.Empty<Canvas>();

    /// <summary>Real seconds after the last change before the file is written.</summary>
    public float saveDelay = 0.5f;

    /// <summary>Real seconds until the file is written; below 0 when it holds everything.</summary>
    private float _saveIn = -1f;

    static DesktopSettingsCtrl()
    {
        GameState.Register(ResetStatics);
    }

    protected override void OnCreated()
    {
        thisCtrl = this;
        bool firstStart = DesktopSettingsFile.IsMissing();
        current = DesktopSettingsFile.Load(out string? problem);
        if (firstStart)
        {
            // Written now, so the note is not repeated at every start; a damaged file is left for its owner to see.
            Warnings.Once("desktop settings " + PathForMessages() + ": none yet, so the defaults are used and written there");
            Save();
        }
        else if (problem is not null)
        {
            Warnings.Once("desktop settings " + PathForMessages() + ": " + problem);
        }
        Apply();
        QuitHooks.Remove(SaveOnQuit);
        QuitHooks.Add(SaveOnQuit);
    }

    protected override void OnFrame()
    {
        if (_saveIn < 0f)
            return;
        _saveIn -= scene.Time.unscaledDeltaTime;
        if (_saveIn < 0f)
            Save();
    }

    /// <summary>Takes new settings (brought into range) and shows them at once; the file follows.</summary>
    public void Change(DesktopSettings next)
    {
        current = next.Clamped();
        Apply();
        SaveSoon();
    }

    /// <summary>The camera's zoom is applied by the camera itself; it is only kept and written.</summary>
    public void RememberZoom(float zoom)
    {
        current = (current with { zoom = zoom }).Clamped();
        SaveSoon();
    }

    /// <summary>Writes what is not written yet, now.</summary>
    public void SaveNow()
    {
        if (_saveIn >= 0f)
            Save();
    }

    private void SaveSoon()
    {
        _saveIn = saveDelay;
    }

    private void Apply()
    {
        DesktopSettings s = current;
        if (joystick != null)
            joystick.SetActive(s.showOnScreenControls);
        if (frameCounter != null)
            frameCounter.isShown = s.showFrameRate;
        for (int i = 0; i < scaledCanvases.Length; i++)
            scaledCanvases[i].scaleMultiplier = s.interfaceScalePercent / 100f;
        AudioOutput.SetChannelVolume(AudioChannel.Music, s.musicVolume);
        AudioOutput.SetChannelVolume(AudioChannel.Effects, s.effectsVolume);
    }

    private static void SaveOnQuit()
    {
        DesktopSettingsCtrl? ctrl = thisCtrl;
        if (ctrl != null)
            ctrl.SaveNow();
    }

    private void Save()
    {
        _saveIn = -1f;
        try
        {
            DesktopSettingsFile.Save(current);
        }
        catch (Exception e) when (FileProblems.IsFileError(e))
        {
            // The settings still hold for this run.
            Warnings.Once("desktop settings " + PathForMessages() + " cannot be written: " + FileProblems.Describe(e));
        }
    }

    private static string PathForMessages() => Path.Combine(PersistentData.location, DesktopSettingsFile.FileName);

    private static void ResetStatics()
    {
        thisCtrl = null;
        current = DesktopSettings.Defaults;
    }
}
