namespace Botworks.Game.Foundation;

/// <summary>Game-wide constants; the save format and every stack limit rely on these values.</summary>
public static class Constants
{
    public const byte MAX_INVENTORY_SIZE_IN_ITEMS = 28;
    public const byte MAX_CONTAINER_SIZE_IN_ITEMS = 16;
    public const int MAX_ITEMS_STACK = 1000;
    public const uint CURRENT_GAME_VERSION = 16;
    public const float STARTING_AREA_RADIUS = 9.0f;
    public const int maxEnemiesSpawnersPerChunk = 1;
    public const float TIME_BETWEEN_SPAWN_SPAWNERS_IN_SECONDS = 360.0f;
    public const float TIME_TO_RECHECK_CONVEYOR_ADD_NEXT = 0.5f;
    public const int MAX_ITEMS_CONVEYORED_MACHINE = 250;
}
