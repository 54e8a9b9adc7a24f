using Botworks.Game.Foundation;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Player;

/// <summary>
/// The companion drone: hovers behind the robot's shoulder, on the side it walks away from, and shows the
/// pieces flying in while the robot gathers.
/// </summary>
public sealed class PlayersDronCtrl : Behaviour
{
    /// <summary>The drone lags this many frame times behind its anchor.</summary>
    public const float FollowFrames = 6f;

    public SceneObject? newGatheringPSys;
    public ParticleEffect? gatheringPSys;

    protected override void OnCreated()
    {
        if (newGatheringPSys != null)
            gatheringPSys = newGatheringPSys.GetBehaviour<ParticleEffect>();
    }

    protected override void OnFrame()
    {
        PlayerCtrl? player = PlayerCtrl.thisCtrl;
        if (player == null)
            return;
        // The sprite is flipped while the robot walks right, so the drone keeps to its left.
        SceneObject? anchor = player.spRnd.flipX ? player.dronPosLeft : player.dronPosRight;
        if (anchor == null)
            return;
        float dt = scene.Time.deltaTime;
        transform.position = SmoothDamp.Step(transform.position, anchor.transform.position, FollowFrames * dt, float.PositiveInfinity, dt);
    }

    /// <summary>Starts the effect with the item's icon and lets it emit at the object being gathered.</summary>
    public void StartGatheringFX(ItemID itemID, Vec3 closestObjPrevPos)
    {
        if (gatheringPSys == null)
            return;
        if (!gatheringPSys.isPlaying)
        {
            Sprite[]? icons = GeneralCtrl.thisCtrl == null ? null : GeneralCtrl.thisCtrl.itemIcons;
            if (icons != null && (uint)itemID < (uint)icons.Length)
                gatheringPSys.sprite = icons[(int)itemID];
            gatheringPSys.Play();
        }
        Transform? parent = gatheringPSys.transform.parent;
        Vec2 local = parent == null ? closestObjPrevPos : parent.InverseTransformPoint(closestObjPrevPos);
        float distance = Vec2.Distance(transform.position, closestObjPrevPos);
        gatheringPSys.emissionOffset = -(local.normalized * distance);
    }

    public void StopGatheringFX()
    {
        if (gatheringPSys != null && gatheringPSys.isPlaying)
            gatheringPSys.Stop();
    }
}
