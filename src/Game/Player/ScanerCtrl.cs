using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Guidance;
using Botworks.Platform.Audio;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Player;

/// <summary>
/// The scanner button: a press shows the robot's arrows to the centre, the ores and the lost bag for a while
/// (<see cref="scanerScanedArrawsTime"/>), and the button recharges for <see cref="scanerReloadTime"/>, its image
/// filling up. The robot's scanner step draws the arrows; V presses the button on a desktop.
/// </summary>
public sealed class ScanerCtrl : Behaviour
{
    /// <summary>Seconds before the tip that follows a scan.</summary>
    public const float AfterScanTipDelay = 3.5f;

    public static bool isScanerWorking;
    public static ScanerCtrl? thisCtrl;

    public float scanerReloadTime = 8f;
    public float scanerScanedArrawsTime = 12f;
    public UiButton thisBtn = null!;
    public UiImage? thisImg;
    public AudioSource? audSrc;

    /// <summary>Seconds since the last press; at <see cref="scanerReloadTime"/> or more the button is ready.</summary>
    public float timeToReload;

    /// <summary>Seconds the current scan has been shown.</summary>
    public float timeScaned;

    static ScanerCtrl()
    {
        GameState.Register(ResetStatics);
    }

    protected override void OnCreated()
    {
        thisCtrl = this;
        if (thisBtn == null)
            thisBtn = RequireBehaviour<UiButton>();
        timeToReload = scanerReloadTime;
        SetFill(1f);
    }

    protected override void OnFrame()
    {
        float deltaTime = scene.Time.deltaTime;
        if (timeToReload >= scanerReloadTime)
        {
            if (!thisBtn.interactable)
                thisBtn.interactable = true;
        }
        else
        {
            timeToReload += deltaTime;
            SetFill(timeToReload / scanerReloadTime);
            if (thisBtn.interactable)
                thisBtn.interactable = false;
        }

        if (isScanerWorking)
        {
            if (timeScaned >= scanerScanedArrawsTime)
            {
                isScanerWorking = false;
                timeScaned = 0f;
            }
            else
            {
                timeScaned += deltaTime;
            }
        }

        if (Input.GetKeyDown(KeyBindings.Of(KeyAction.Scanner)) && thisBtn.interactable && thisBtn.gameObject.activeInHierarchy)
            OnScan();
    }

    /// <summary>Bound to the button. Starts a scan (or keeps the one shown) and the recharge; nothing while paused.</summary>
    public void OnScan()
    {
        if (scene.Time.timeScale == 0f)
            return;
        if (audSrc != null)
            audSrc.Play();
        isScanerWorking = true;
        timeToReload = 0f;
        thisBtn.interactable = false;
        // The tutorial asked for a scan: its arrow goes, and the next tip follows.
        if (TipsCtrl.currentTipID is TipID.Scaner or TipID.AfterScaning)
        {
            TipsCtrl.ShowTipArrowUI(Vec2.zero, Vec2.zero, false);
            TipsCtrl.ShowTipByID(TipID.AfterScaning, AfterScanTipDelay);
        }
    }

    private void SetFill(float amount)
    {
        if (thisImg != null)
            thisImg.fillAmount = amount;
    }

    private static void ResetStatics()
    {
        isScanerWorking = false;
        thisCtrl = null;
    }
}
