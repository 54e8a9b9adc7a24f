using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Localization;
using Botworks.Game.Guidance;
using Botworks.Game.Items;
using Botworks.Game.Logistics;
using Botworks.Game.Persistence;
using Botworks.Game.Persistence.Records;
using Botworks.Game.Player;
using Botworks.Game.Power;
using Botworks.Platform.Audio;
using Botworks.Platform.Drawing;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Crafting;

/// <summary>
/// The teleporter: it takes in what the quest in progress still lacks and, once started, sends the quest's items
/// away one step every 0.2 seconds while it draws power. The last step finishes the quest: its recipes are
/// unlocked and the next quest begins. Low power slows the steps in proportion; none stops them.
/// </summary>
public sealed class TeleporterCtrl : Behaviour, ISavedSection<TeleporterRecord>, IBeltItemReceiver
{
    public const float StartButtonRefreshTime = 0.5f;
    public const float StepTime = 0.2f;
    public const float StageCompletedNoteSeconds = 7f;

    /// <summary>Name of the child whose particles show a sending.</summary>
    public const string SendingFXName = "SendingFX";

    /// <summary>Delay before the tutorial's next tip once the first item arrives by belt.</summary>
    public const float BetweenMachinesTipDelay = 1f;

    /// <summary>
    /// The teleporter whose sending is under way. The quest is one for every teleporter, so a second sending of it
    /// would finish the next quest with this one's items.
    /// </summary>
    public static TeleporterCtrl? sendingNow;

    public BuildigInfoCtrl? myBuildingInfo;
    public ElectricItemCtrl? thisElectric;
    public AudioSource? audSrcHUBSanding;
    public AudioSource? audSrcMissionCompleted;
    public ParticleEffect? pSys;

    /// <summary>The items being sent: one record per target of the quest, counting down.</summary>
    public readonly List<InventoryFeedItem> itemsBusyByTeleporter = new();
    public float sandingProgress;

    /// <summary>1 + the target counts of the sending, so the progress reaches 1 only as the quest finishes.</summary>
    public float maxCount = 1f;

    /// <summary>Seconds (scaled by the power) since the last sending step.</summary>
    public float timeToUpdate;

    private bool _isCanWork;
    private bool _isSanding;
    private bool _isFXPlay;
    private float _startButtonTime;
    private int _captionRow = OtherLocalization.StartHUB;
    private bool _captionUpper;

    static TeleporterCtrl()
    {
        GameState.Register(ResetStatics);
    }

    /// <summary>Drawing power: the electric node works exactly while this is on.</summary>
    public bool isCanWork
    {
        get => _isCanWork;
        set
        {
            if (value == _isCanWork)
                return;
            _isCanWork = value;
            if (thisElectric != null)
                thisElectric.isWorking = value;
        }
    }

    /// <summary>Set on, the targets of the quest in progress leave the container and the sending begins.</summary>
    public bool isSanding
    {
        get => _isSanding;
        set
        {
            if (value == _isSanding || value && (TeleporterUICtrl.currentQuest == null || !isFreeToSend))
                return;
            _isSanding = value;
            if (value)
                StartSending();
        }
    }

    public bool isFXPlay => _isFXPlay;

    /// <summary>No other teleporter is sending the quest now.</summary>
    public bool isFreeToSend => sendingNow == null || sendingNow == this;

    public ContainerItemCtrl? container => myBuildingInfo == null ? null : myBuildingInfo.myItemsContainer;

    /// <summary>
    /// One item offered by a belt: taken only while nothing is being sent, and only as far as the quest in progress
    /// still lacks it (counted in the first stack of its kind).
    /// </summary>
    public bool TryToAddItem(ItemID itemID)
    {
        TeleporterQuest? quest = TeleporterUICtrl.currentQuest;
        ContainerItemCtrl? own = container;
        if (_isSanding || quest == null || own == null)
            return false;
        for (int i = 0; i < quest.targets.Length; i++)
        {
            InventoryFeedItem target = quest.targets[i];
            if (target.id != itemID)
                continue;
            InventoryFeedItem? stack = own.GetItemByID(itemID);
            if (stack != null && stack.count >= target.count)
                return false;
            if (OptionsCtrl.showTips && TipsCtrl.currentTipID == TipID.ConveyorBelts)
                TipsCtrl.ShowTipByID(TipID.BetweenMachines, BetweenMachinesTipDelay);
            if (stack == null)
            {
                int one = 1;
                return own.TryToAddItemByItemID(itemID, ref one, false, FeedItemFromType.NOONE);
            }
            if (stack.count >= Constants.MAX_ITEMS_STACK)
                return false;
            stack.count++;
            own.isSomethingChanged = true;
            own.containerHasChanges = true;
            return true;
        }
        return false;
    }

    /// <summary>The container holds at least the count of every target of the quest in progress, counted now.</summary>
    public bool HoldsEveryTarget()
    {
        TeleporterQuest? quest = TeleporterUICtrl.currentQuest;
        ContainerItemCtrl? own = container;
        if (quest == null || own == null)
            return false;
        for (int i = 0; i < quest.targets.Length; i++)
        {
            if (own.GetTotalCountOfItem(quest.targets[i].id) < quest.targets[i].count)
                return false;
        }
        return true;
    }

    /// <summary>The tab was made anew for this teleporter: its start button is judged in the next late phase.</summary>
    public void RefreshStartButtonNow() => _startButtonTime = StartButtonRefreshTime;

    /// <summary>A sending under way: its progress, <see cref="maxCount"/> and what is still to be sent.</summary>
    public TeleporterRecord SaveSection()
    {
        var section = new TeleporterRecord();
        if (!_isSanding)
            return section;
        var sending = new TeleporterSendingRecord { sandingProgress = sandingProgress, maxCount = maxCount };
        for (int i = 0; i < itemsBusyByTeleporter.Count; i++)
            sending.busyItems.Add(new BusyStackRecord(itemsBusyByTeleporter[i].count, itemsBusyByTeleporter[i].id));
        section.sending = sending;
        return section;
    }

    /// <summary>A saved sending goes on where it was; the container gives nothing again, what was taken is the saved records.</summary>
    public void LoadSection(TeleporterRecord record)
    {
        TeleporterSendingRecord? sending = record.sending;
        if (sending == null)
            return;
        sandingProgress = sending.sandingProgress;
        // A sending's own count is at least 1; a smaller one would throw the progress off the bar.
        maxCount = Math.Max(1f, sending.maxCount);
        itemsBusyByTeleporter.Clear();
        for (int i = 0; i < sending.busyItems.Count; i++)
            itemsBusyByTeleporter.Add(new InventoryFeedItem(sending.busyItems[i].count, sending.busyItems[i].id, FeedItemFromType.NOONE));
        _isSanding = true;
        sendingNow = this;
        isCanWork = true;
    }

    protected override void OnCreated()
    {
        if (myBuildingInfo == null)
            myBuildingInfo = GetBehaviour<BuildigInfoCtrl>();
        if (thisElectric == null)
            thisElectric = GetBehaviour<ElectricItemCtrl>();
        if (pSys == null)
        {
            SceneObject? fx = gameObject.FindChild(SendingFXName);
            pSys = fx == null ? null : fx.GetBehaviour<ParticleEffect>();
        }
    }

    protected override void OnLateFrame()
    {
        TeleporterUICtrl? tab = TeleporterUICtrl.thisCtrl;
        bool shown = tab != null && TeleporterUICtrl.IsShowing(this);
        if (TeleporterUICtrl.currentQuest == null)
        {
            if (shown)
            {
                tab!.SetStartButton(false);
                tab.ShowCaption(OtherLocalization.NoQuests, false);
            }
            isCanWork = false;
            return;
        }
        float deltaTime = scene.Time.deltaTime;
        if (shown)
            JudgeStartButton(tab!, deltaTime);
        bool connected = thisElectric != null && thisElectric.isAnyPointConnected;
        if (!connected)
            Caption(OtherLocalization.NoPower, true);
        if (_isSanding)
            Send(connected, deltaTime);
        if (shown)
            tab!.ShowCaption(_captionRow, _captionUpper);
    }

    /// <summary>
    /// Every half second: the button can be pressed when every target is there and a wire brings power. Without
    /// a wire the teleporter could only start a sending that never moves.
    /// </summary>
    private void JudgeStartButton(TeleporterUICtrl tab, float deltaTime)
    {
        _startButtonTime += deltaTime;
        if (_startButtonTime < StartButtonRefreshTime)
            return;
        _startButtonTime = 0f;
        bool connected = thisElectric != null && thisElectric.isAnyPointConnected;
        tab.SetStartButton(!_isSanding && connected && isFreeToSend && HasEveryTargetThisFrame());
        Caption(OtherLocalization.StartHUB, false);
    }

    private bool HasEveryTargetThisFrame()
    {
        TeleporterQuest? quest = TeleporterUICtrl.currentQuest;
        ContainerItemCtrl? own = container;
        if (quest == null || own == null)
            return false;
        for (int i = 0; i < quest.targets.Length; i++)
        {
            if (own.GetTotalCountOfItemDict(quest.targets[i].id) < quest.targets[i].count)
                return false;
        }
        return true;
    }

    private void Send(bool connected, float deltaTime)
    {
        float power = 1f;
        ElectricItemCtrl? node = thisElectric;
        int need = node == null ? 1 : node.wattsINeeded;
        int got = node == null ? 0 : node.wattsOnME;
        if (got < need)
        {
            if (connected)
                Caption(OtherLocalization.LowPower, true);
            power = (float)got / need;
            if (power <= 0f)
            {
                SetFX(false);
                return;
            }
        }
        else
        {
            Caption(OtherLocalization.SendingTeleporter, false);
        }
        SetFX(true);
        if (timeToUpdate >= StepTime)
        {
            timeToUpdate -= StepTime;
            if (Step())
                return;
        }
        timeToUpdate += deltaTime * power;
    }

    /// <summary>Every record loses one item; true when nothing is left and the sending ended.</summary>
    private bool Step()
    {
        int remaining = 0;
        for (int i = itemsBusyByTeleporter.Count - 1; i >= 0; i--)
        {
            InventoryFeedItem busy = itemsBusyByTeleporter[i];
            busy.count--;
            if (busy.count <= 0)
                itemsBusyByTeleporter.RemoveAt(i);
            else
                remaining += busy.count;
        }
        sandingProgress = 1f - remaining / maxCount;
        if (remaining > 0)
            return false;
        FinishSending();
        return true;
    }

    private void FinishSending()
    {
        if ((int)TeleporterUICtrl.currentQuestID + 1 <= (int)TeleporterQuestID.lenght)
            FinishQuest();
        sandingProgress = 0f;
        timeToUpdate = 0f;
        _isSanding = false;
        if (sendingNow == this)
            sendingNow = null;
        itemsBusyByTeleporter.Clear();
        SetFX(false);
        isCanWork = false;
    }

    private void FinishQuest()
    {
        CraftingUICtrl.lastFinishedQuestID = TeleporterUICtrl.currentQuestID;
        TeleporterUICtrl.currentQuestID++;
        CraftingUICtrl.CheckForNewRewards();
        TeleporterUICtrl? tab = TeleporterUICtrl.thisCtrl;
        if (tab != null && TeleporterUICtrl.IsShowing(this))
            tab.RecreateQuestTargetItemsUI();
        if (DevelopmentCtrl.isTreeShown)
            DevelopmentCtrl.thisCtrl!.RecreateDevelopmentHierarchy();
        if (audSrcMissionCompleted != null)
            audSrcMissionCompleted.Play();
        textNoteDestroyByTime? note = UpperFinderCollectorCtrl.ShowFullScreenNote(OtherLocalization.StageCompleted);
        if (note != null)
            note.timeToDestroy = StageCompletedNoteSeconds;
    }

    /// <summary>The items leave the container in the counts the quest asks for; the container is not asked again.</summary>
    private void StartSending()
    {
        SetFX(true);
        maxCount = 1f;
        timeToUpdate = 0f;
        sandingProgress = 0f;
        itemsBusyByTeleporter.Clear();
        sendingNow = this;
        TeleporterQuest quest = TeleporterUICtrl.currentQuest!;
        ContainerItemCtrl? own = container;
        for (int i = 0; i < quest.targets.Length; i++)
        {
            InventoryFeedItem target = quest.targets[i];
            if (own != null)
                own.TryToRemoveItemCountByItemID(target.id, target.count);
            itemsBusyByTeleporter.Add(new InventoryFeedItem(target.count, target.id, FeedItemFromType.NOONE));
            maxCount += target.count;
        }
        isCanWork = true;
    }

    private void Caption(int row, bool upperCase)
    {
        _captionRow = row;
        _captionUpper = upperCase;
    }

    /// <summary>The sending's sound and particles, switched only on a change.</summary>
    private void SetFX(bool on)
    {
        if (on == _isFXPlay)
            return;
        _isFXPlay = on;
        if (on)
        {
            if (audSrcHUBSanding != null && !audSrcHUBSanding.isPlaying)
                audSrcHUBSanding.Play();
            if (pSys != null)
                pSys.Play();
            return;
        }
        if (audSrcHUBSanding != null)
            audSrcHUBSanding.Stop();
        if (pSys != null)
            pSys.Stop();
    }

    private static void ResetStatics()
    {
        sendingNow = null;
    }
}
