namespace Botworks.Platform.Physics;

/// <summary>
/// Hashes a pair key (two collider ids in one long) by mixing all its bits. The default hash of a long XORs its
/// halves, and neighbouring ids (an area and the object made next to it) then all land in the same few buckets.
/// </summary>
internal sealed class PairKeyComparer : IEqualityComparer<long>
{
    public static readonly PairKeyComparer Instance = new();

    public bool Equals(long x, long y) => x == y;

    public int GetHashCode(long key) => (int)((ulong)key * 0x9E3779B97F4A7C15UL >> 32);
}
