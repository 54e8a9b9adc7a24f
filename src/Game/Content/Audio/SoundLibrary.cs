using Botworks.Game.Content.Audio.Effects;
using Botworks.Game.Content.Audio.Music;
using Botworks.Platform.Audio;

namespace Botworks.Game.Content.Audio;

/// <summary>
/// Every sound and music loop of the game, synthesized on first use and kept. The clips are immutable content,
/// not game state: they survive <c>GameState.ResetAll</c> on purpose. Building is thread-safe, so a loading
/// screen may touch the music from a worker thread to have it ready.
/// </summary>
public static class SoundLibrary
{
    private static readonly Lazy<AudioClip[]> _footstepsSand = new(StepSounds.Sand);
    private static readonly Lazy<AudioClip[]> _footstepsSnow = new(StepSounds.Snow);
    private static readonly Lazy<AudioClip[]> _footstepsPlain = new(StepSounds.Plain);
    private static readonly Lazy<AudioClip> _enemySteps = new(StepSounds.EnemyStep);
    private static readonly Lazy<AudioClip> _robotSteps = new(StepSounds.RobotStep);

    private static readonly Lazy<AudioClip> _click = new(InterfaceSounds.Click);
    private static readonly Lazy<AudioClip> _itemDrop = new(InterfaceSounds.ItemDrop);
    private static readonly Lazy<AudioClip> _takeAll = new(InterfaceSounds.TakeAll);
    private static readonly Lazy<AudioClip> _itemPickup = new(InterfaceSounds.ItemPickup);
    private static readonly Lazy<AudioClip> _place = new(InterfaceSounds.Place);
    private static readonly Lazy<AudioClip> _rotate = new(InterfaceSounds.Rotate);

    private static readonly Lazy<AudioClip> _gatheringLoop = new(PlayerSounds.GatheringLoop);
    private static readonly Lazy<AudioClip> _dash = new(PlayerSounds.Dash);
    private static readonly Lazy<AudioClip> _waterFill = new(PlayerSounds.WaterFill);
    private static readonly Lazy<AudioClip> _watering = new(PlayerSounds.Watering);
    private static readonly Lazy<AudioClip> _scanner = new(PlayerSounds.Scanner);

    private static readonly Lazy<AudioClip> _cleanerLoop = new(MachineLoops.Cleaner);
    private static readonly Lazy<AudioClip> _forgeLoop = new(MachineLoops.Forge);
    private static readonly Lazy<AudioClip> _pressLoop = new(MachineLoops.Press);
    private static readonly Lazy<AudioClip> _sawLoop = new(MachineLoops.Saw);
    private static readonly Lazy<AudioClip> _drillLoop = new(MachineLoops.Drill);
    private static readonly Lazy<AudioClip> _assemblerLoop = new(MachineLoops.Assembler);
    private static readonly Lazy<AudioClip> _generatorLoop = new(MachineLoops.Generator);

    private static readonly Lazy<AudioClip> _sortTick = new(LogisticsSounds.SortTick);
    private static readonly Lazy<AudioClip> _tunnelDrop = new(LogisticsSounds.TunnelDrop);

    private static readonly Lazy<AudioClip> _teleporterSending = new(SignalSounds.TeleporterSending);
    private static readonly Lazy<AudioClip> _missionCompleted = new(SignalSounds.MissionCompleted);
    private static readonly Lazy<AudioClip> _wireBuzz = new(SignalSounds.WireBuzz);
    private static readonly Lazy<AudioClip> _alarm = new(SignalSounds.Alarm);
    private static readonly Lazy<AudioClip> _spawnerAppear = new(SignalSounds.SpawnerAppear);

    private static readonly Lazy<AudioClip> _enemyShot = new(CombatSounds.EnemyShot);
    private static readonly Lazy<AudioClip> _turretShot = new(CombatSounds.TurretShot);
    private static readonly Lazy<AudioClip> _blasterShot = new(CombatSounds.BlasterShot);
    private static readonly Lazy<AudioClip> _healerBeam = new(CombatSounds.HealerBeam);
    private static readonly Lazy<AudioClip> _explosion = new(CombatSounds.Explosion);

    private static readonly Lazy<AudioClip> _musicGrassland = new(() => SongRenderer.Render(GrasslandTheme.Song()));
    private static readonly Lazy<AudioClip> _musicJungle = new(() => SongRenderer.Render(JungleTheme.Song()));
    private static readonly Lazy<AudioClip> _musicDesert = new(() => SongRenderer.Render(DesertTheme.Song()));
    private static readonly Lazy<AudioClip> _musicArctic = new(() => SongRenderer.Render(ArcticTheme.Song()));

    /// <summary>Footstep variants by ground; the player picks one at random per step.</summary>
    public static AudioClip[] footstepsSand => _footstepsSand.Value;
    public static AudioClip[] footstepsSnow => _footstepsSnow.Value;
    public static AudioClip[] footstepsPlain => _footstepsPlain.Value;

    /// <summary>Single steps of walking machines; the walker varies the pitch itself.</summary>
    public static AudioClip enemySteps => _enemySteps.Value;
    public static AudioClip robotSteps => _robotSteps.Value;

    public static AudioClip click => _click.Value;
    public static AudioClip itemDrop => _itemDrop.Value;
    public static AudioClip takeAll => _takeAll.Value;
    public static AudioClip itemPickup => _itemPickup.Value;
    public static AudioClip place => _place.Value;
    public static AudioClip rotate => _rotate.Value;

    /// <summary>Loops while a tool works.</summary>
    public static AudioClip gatheringLoop => _gatheringLoop.Value;
    public static AudioClip dash => _dash.Value;
    public static AudioClip waterFill => _waterFill.Value;
    public static AudioClip watering => _watering.Value;
    public static AudioClip scanner => _scanner.Value;

    // Machine working sounds: seamless loops.
    public static AudioClip cleanerLoop => _cleanerLoop.Value;
    public static AudioClip forgeLoop => _forgeLoop.Value;
    public static AudioClip pressLoop => _pressLoop.Value;
    public static AudioClip sawLoop => _sawLoop.Value;
    public static AudioClip drillLoop => _drillLoop.Value;
    public static AudioClip assemblerLoop => _assemblerLoop.Value;
    public static AudioClip generatorLoop => _generatorLoop.Value;

    /// <summary>An item let out of a splitter or merger, and one dropped into an underground belt.</summary>
    public static AudioClip sortTick => _sortTick.Value;
    public static AudioClip tunnelDrop => _tunnelDrop.Value;

    public static AudioClip teleporterSending => _teleporterSending.Value;
    public static AudioClip missionCompleted => _missionCompleted.Value;
    public static AudioClip wireBuzz => _wireBuzz.Value;

    /// <summary>Loopable two-tone siren.</summary>
    public static AudioClip alarm => _alarm.Value;
    public static AudioClip spawnerAppear => _spawnerAppear.Value;

    public static AudioClip enemyShot => _enemyShot.Value;
    public static AudioClip turretShot => _turretShot.Value;
    public static AudioClip blasterShot => _blasterShot.Value;

    /// <summary>Loops while the healer's beam is on.</summary>
    public static AudioClip healerBeam => _healerBeam.Value;
    public static AudioClip explosion => _explosion.Value;

    /// <summary>Biome themes, seamless loops of over 30 s, in the order of the music index: grassland, jungle, desert, arctic.</summary>
    public static AudioClip musicGrassland => _musicGrassland.Value;
    public static AudioClip musicJungle => _musicJungle.Value;
    public static AudioClip musicDesert => _musicDesert.Value;
    public static AudioClip musicArctic => _musicArctic.Value;

    /// <summary>The four themes as they are made (or not yet), by music index, for a player that must not wait for one.</summary>
    public static Lazy<AudioClip>[] BiomeThemes() => new[] { _musicGrassland, _musicJungle, _musicDesert, _musicArctic };

    /// <summary>
    /// Synthesizes the sounds that building templates hand to each building they make (the machines' loops, the
    /// teleporter's hum and chime), so that the first ghost of a kind never waits for its sounds. Run it on a
    /// worker at start; a sound asked for meanwhile is waited for, never built twice.
    /// </summary>
    public static void PrepareBuildingSounds()
    {
        AudioClip[] clips =
        {
            cleanerLoop, forgeLoop, pressLoop, sawLoop, drillLoop, assemblerLoop, generatorLoop, teleporterSending, missionCompleted, takeAll,
        };
        GC.KeepAlive(clips);
    }

    /// <summary>
    /// Builds the four themes on worker threads (about a second in all), so that walking into a new biome later
    /// never waits for synthesis. Call it once at start, behind the loading screen; a theme asked for before it
    /// is ready is waited for, never built twice.
    /// </summary>
    public static Task PrepareMusicInBackground() => Task.WhenAll(
        Task.Run(() => _musicGrassland.Value),
        Task.Run(() => _musicJungle.Value),
        Task.Run(() => _musicDesert.Value),
        Task.Run(() => _musicArctic.Value));
}
