using Botworks.Game.Persistence;
using Botworks.Game.Persistence.Records;
using Botworks.Platform.Drawing;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Buildings;

/// <summary>
/// A garbage container: the items a destroyed building or the dying robot left behind. It goes away once
/// emptied; one left by an enemy building also goes by itself after a while, the player's never.
/// </summary>
public sealed class GarbageCtrl : Behaviour, ISavedSection<GarbageRecord>
{
    public bool isPlayerGarbage;
    public bool isAutodestroyable = true;
    public float timeToAutodestroySeconds = 180f;
    public BuildigInfoCtrl? myInfo;

    /// <summary>Seconds of game time counted towards <see cref="timeToAutodestroySeconds"/>.</summary>
    public float time;

    /// <summary>The look of the robot's lost quick slots, chosen before the first frame.</summary>
    public Sprite? playerBagSprite;

    public GarbageRecord SaveSection() => new() { isPlayerGarbage = isPlayerGarbage, isAutodestroyable = isAutodestroyable };

    public void LoadSection(GarbageRecord record)
    {
        isPlayerGarbage = record.isPlayerGarbage;
        isAutodestroyable = record.isAutodestroyable;
    }

    protected override void OnCreated()
    {
        if (myInfo == null)
            myInfo = GetBehaviour<BuildigInfoCtrl>();
    }

    protected override void OnBeforeFirstFrame()
    {
        if (isPlayerGarbage && playerBagSprite != null && myInfo != null && myInfo.sprite != null)
            myInfo.sprite.sprite = playerBagSprite;
    }

    protected override void OnFrame()
    {
        // A placement preview is empty, and must not take itself away.
        if (!SaveLoadManager.isGameFullyLoaded || myInfo == null || myInfo.isGhost)
            return;
        if (myInfo.myItemsContainer == null || myInfo.myItemsContainer.itemsList.Count == 0)
        {
            Disappear();
            return;
        }
        if (isPlayerGarbage || !isAutodestroyable)
            return;
        if (time >= timeToAutodestroySeconds)
        {
            Disappear();
            return;
        }
        time += scene.Time.deltaTime;
    }

    private void Disappear()
    {
        myInfo!.health = 0;
        myInfo.CheckHealth(false, false, false);
    }
}
