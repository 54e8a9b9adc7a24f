using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Platform.Audio;
using Botworks.Platform.Curves;
using Botworks.Platform.Input;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Player;

/// <summary>
/// The dash button: ready while interactable, then recharging for <see cref="cooldownTime"/> with its
/// image filling up. Left Shift presses it too. A robot standing still cannot dash.
/// </summary>
public sealed class PlayerWjoohCtrl : Behaviour
{
    public const float MinSpeedToDash = 0.2f;

    public static PlayerWjoohCtrl? thisCtrl;

    public float cooldownTime = 2f;
    public UiImage? img;

    /// <summary>Dash force over the dash's time, as a factor of the full force.</summary>
    public AnimationCurve wjoohCurve = AnimationCurve.Constant(1f);
    public UiButton btn = null!;
    public UiRect? thisRt;
    public AudioSource? audSrcWjooh;

    /// <summary>Seconds since the last dash, counted only while recharging.</summary>
    public float time;

    static PlayerWjoohCtrl()
    {
        GameState.Register(() => thisCtrl = null);
    }

    protected override void OnCreated()
    {
        thisCtrl = this;
        if (btn == null)
            btn = RequireBehaviour<UiButton>();
        if (thisRt == null)
            thisRt = GetBehaviour<UiRect>();
    }

    protected override void OnFrame()
    {
        if (time >= cooldownTime && !btn.interactable)
        {
            btn.interactable = true;
            SetFill(1f);
        }
        else if (!btn.interactable && time < cooldownTime)
        {
            SetFill(time / cooldownTime);
            time += scene.Time.deltaTime;
        }

        // A paused body keeps its last velocity, so without the guard a key pressed in the pause would dash.
        if (Input.GetKeyDown(KeyBindings.Of(KeyAction.Dash)) && btn.interactable && scene.Time.timeScale > 0f)
            OnPlayerWjoohBtn();
    }

    public void OnPlayerWjoohBtn()
    {
        PlayerCtrl? player = PlayerCtrl.thisCtrl;
        if (player == null || player.thisBody.velocity.magnitude < MinSpeedToDash)
            return;
        SetFill(0f);
        btn.interactable = false;
        time = 0f;
        player.DoWjooh();
        if (audSrcWjooh != null)
            audSrcWjooh.Play();
    }

    private void SetFill(float amount)
    {
        if (img != null)
            img.fillAmount = amount;
    }
}
