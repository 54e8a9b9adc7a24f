/*
 * Drives the robot's scan display from ScanerCtrl.isScanerWorking, keeping its results and the
 * ring's progress in fields of PlayerCtrl. TakeParts has to run before Step, because Step does
 * nothing without the centre arrow it finds. That arrow's active state doubles as the memory of
 * whether a scan is already on show: working but inactive leads to Begin, stopped but active leads
 * to HideAll. Between those two, Step only re-aims the arrows at what Begin picked and moves the
 * ring on. OreKinds, closestsOres and pointersToOres run in parallel, so one index means the same
 * ore in all three.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Player;

/// <summary>
/// The scanner step of the robot, first in its frame: at a scan's first frame it picks the nearest ore of each
/// pointed kind and the nearest of the robot's own lost bags; every frame of the scan it turns the arrows (their
/// icons stay upright) and plays the ring once; when the scan ends it hides them all.
/// </summary>
internal sealed class PlayerScanner
{
    public const string RingName = "ScanerFX";
    public const string CentreArrowName = "ArrowPointerToCenter";
    public const string BagPointerName = "PointerToPlayersBag";
    public const string OrePointerPrefix = "PointerToOre";

    /// <summary>The ring grows for 1 / 2.2 of a second.</summary>
    public const float RingSpeed = 2.2f;

    /// <summary>What each ore pointer points at, by pointer index; coal has none.</summary>
    public static readonly ObjectID[] OreKinds = { ObjectID.OreCooper, ObjectID.OreAluminium, ObjectID.OreGold, ObjectID.OreIron };

    /// <summary>Stands in <see cref="PlayerCtrl.closestsOres"/> for "no ore of that kind".</summary>
    public static readonly Vec3 NoOre = new(0f, 0f, 1f);

    /// <summary>
    /// Starting value for the nearest searches; a candidate at this distance or beyond is not
    /// picked.
    /// </summary>
    private const float FarAway = 999999f;

    /// <summary>
    /// Both lists are reused from scan to scan and emptied after each search, so they hold no scene
    /// objects in between.
    /// </summary>
    private readonly List<GarbageCtrl> _bags = new();
    private readonly List<UpperObjectCtrl> _uppers = new();

    /// <summary>Finds the parts among the robot's children and takes the ring's colour, as the robot does at creation.</summary>
    public static void TakeParts(PlayerCtrl p)
    {
        SceneObject robot = p.gameObject;
        SceneObject? ring = robot.FindChild(RingName);
        p.scanerFXSpRend = ring == null ? null : ring.GetBehaviour<SpriteRenderer>();
        if (p.scanerFXSpRend != null)
        {
            // Read before PlayRing starts overwriting the renderer's colour; the second colour is
            // the same one at zero alpha, the end of the fade.
            p.scanerStartColor = p.scanerFXSpRend.color;
            p.scanerColorAlphaMinus = new Rgba(p.scanerStartColor.r, p.scanerStartColor.g, p.scanerStartColor.b, 0f);
        }
        p.arrowPointerToCenter = robot.FindChild(CentreArrowName);
        for (int i = 0; i < p.pointersToOres.Length; i++)
            p.pointersToOres[i] = PointerOf(robot.FindChild(OrePointerPrefix + i));
        p.pointerToPlayersBag = PointerOf(robot.FindChild(BagPointerName));
    }

    public void Step(PlayerCtrl p, float deltaTime)
    {
        SceneObject? centre = p.arrowPointerToCenter;
        if (centre == null)
            return;
        if (!ScanerCtrl.isScanerWorking)
        {
            if (centre.activeSelf)
                HideAll(p, centre);
            return;
        }
        // A press during a running scan leaves the flag true and the arrow active, so the targets
        // are not picked again until a scan has ended.
        if (!centre.activeSelf)
            Begin(p, centre);
        Vec2 from = p.transform.position;
        TurnUp(centre, (Vec2)GeneratorCtrl.centerOfWorld - from);
        for (int i = 0; i < p.pointersToOres.Length; i++)
        {
            SceneObject? holder = HolderOf(p.pointersToOres[i]);
            if (holder == null)
                continue;
            // Begin shows every ore pointer; those whose kind was not found are hidden here in the
            // same frame.
            if (p.closestsOres[i] != NoOre)
                PointAt(holder, (Vec2)p.closestsOres[i] - from);
            else if (holder.activeSelf)
                holder.SetActive(false);
        }
        SceneObject? bagHolder = HolderOf(p.pointerToPlayersBag);
        // The bag is held by reference and its position read each frame, while an ore is held as
        // the position it had when picked.
        if (p.playerGarbageClosest != null && bagHolder != null)
            PointAt(bagHolder, (Vec2)p.playerGarbageClosest.transform.position - from);
        PlayRing(p, deltaTime);
    }

    private void Begin(PlayerCtrl p, SceneObject centre)
    {
        centre.SetActive(true);
        for (int i = 0; i < p.pointersToOres.Length; i++)
            Show(HolderOf(p.pointersToOres[i]), true);
        if (p.scanerFXSpRend != null)
            p.scanerFXSpRend.gameObject.SetActive(true);
        Vec2 from = p.transform.position;
        PickBag(p, from);
        PickOres(p, from);
        p.timeScaner = 0f;
    }

    private void PickBag(PlayerCtrl p, Vec2 from)
    {
        _bags.Clear();
        p.scene.FindAll(_bags, includeInactive: true);
        if (_bags.Count == 0)
            return;
        p.playerGarbageClosest = null;
        float best = FarAway;
        for (int i = 0; i < _bags.Count; i++)
        {
            GarbageCtrl bag = _bags[i];
            float distance = Vec2.Distance(from, bag.transform.position);
            // The strict comparison keeps the first bag found when two are equally far. Other
            // garbage is passed over, so the result stays null if none of it is the robot's.
            if (bag.isPlayerGarbage && distance < best)
            {
                best = distance;
                p.playerGarbageClosest = bag;
            }
        }
        _bags.Clear();
        if (p.playerGarbageClosest != null)
            Show(HolderOf(p.pointerToPlayersBag), true);
    }

    private void PickOres(PlayerCtrl p, Vec2 from)
    {
        Span<float> best = stackalloc float[OreKinds.Length];
        for (int k = 0; k < OreKinds.Length; k++)
        {
            p.closestsOres[k] = NoOre;
            best[k] = FarAway;
        }
        _uppers.Clear();
        p.scene.FindAll(_uppers, includeInactive: true);
        for (int i = 0; i < _uppers.Count; i++)
        {
            UpperObjectCtrl ore = _uppers[i];
            if (ore.myGlobalType != GlobalObjectType.Ore)
                continue;
            // IndexOf gives -1 for an ore without a pointer, which is skipped; otherwise the
            // result indexes both best and closestsOres.
            int kind = Array.IndexOf(OreKinds, ore.myObjectID);
            if (kind < 0)
                continue;
            Vec2 at = ore.transform.position;
            float distance = Vec2.Distance(from, at);
            if (distance < best[kind])
            {
                best[kind] = distance;
                p.closestsOres[kind] = at;
            }
        }
        _uppers.Clear();
    }

    private static void PlayRing(PlayerCtrl p, float deltaTime)
    {
        SpriteRenderer? ring = p.scanerFXSpRend;
        if (ring != null)
        {
            // timeScaner is progress, not seconds. With frames of 0.1 s it grows by 0.22: the ring
            // is drawn at 0, 0.22, 0.44, 0.66 and 0.88, then hidden at 1.1.
            if (p.timeScaner <= 1f)
            {
                ring.transform.localScale = p.scanerFXMaximumScale * Numbers.Clamp01(p.timeScaner);
                ring.color = Rgba.Lerp(p.scanerStartColor, p.scanerColorAlphaMinus, p.timeScaner);
            }
            else if (ring.gameObject.activeSelf)
            {
                ring.gameObject.SetActive(false);
            }
        }
        // Advanced after drawing, so a scan's first frame shows the ring at scale zero in its full
        // starting colour.
        p.timeScaner += RingSpeed * deltaTime;
    }

    private static void HideAll(PlayerCtrl p, SceneObject centre)
    {
        centre.SetActive(false);
        for (int i = 0; i < p.pointersToOres.Length; i++)
            Show(HolderOf(p.pointersToOres[i]), false);
        Show(HolderOf(p.pointerToPlayersBag), false);
        if (p.scanerFXSpRend != null)
            p.scanerFXSpRend.gameObject.SetActive(false);
    }

    /// <summary>Turns the holder's up side along <paramref name="direction"/> and its icon (second child) back upright.</summary>
    private static void PointAt(SceneObject holder, Vec2 direction)
    {
        TurnUp(holder, direction);
        // The opposite local angle cancels the holder's turn: a holder at -90 gets an icon at 90.
        if (holder.transform.childCount > 1)
            holder.transform.GetChild(1).localRotation = -holder.transform.localRotation;
    }

    private static void TurnUp(SceneObject o, Vec2 direction)
    {
        // Atan2 measures from the x axis but the arrow points along its up side, hence the 90
        // degrees taken off: direction (0, 1) gives 0 and (1, 0) gives -90. A zero direction has
        // no angle, so the last rotation stays.
        if (direction.sqrMagnitude > 0f)
            o.transform.rotation = MathF.Atan2(direction.y, direction.x) * (180f / MathF.PI) - 90f;
    }

    /// <summary>
    /// The stored pointer is the holder's first child, not the holder; HolderOf goes back up to the
    /// object that is turned and shown. A missing holder or child gives null, which the callers
    /// skip.
    /// </summary>
    private static SpriteRenderer? PointerOf(SceneObject? holder) =>
        holder == null || holder.transform.childCount == 0 ? null : holder.transform.GetChild(0).gameObject.GetBehaviour<SpriteRenderer>();

    private static SceneObject? HolderOf(SpriteRenderer? pointer)
    {
        Transform? parent = pointer == null ? null : pointer.transform.parent;
        return parent == null ? null : parent.gameObject;
    }

    private static void Show(SceneObject? o, bool shown)
    {
        if (o != null && o.activeSelf != shown)
            o.SetActive(shown);
    }
}
