namespace Botworks.Game.Items;

/// <summary>
/// A dense rule table indexed by an identifier's value. Values outside the table (NOONE, lenght,
/// anything cast from a bad save) read as the fallback, so callers never range-check.
/// </summary>
internal sealed class IdTable<TValue>
{
    private readonly TValue[] _values;
    private readonly TValue _fallback;

    public IdTable(int length, TValue fallback)
    {
        _values = new TValue[length];
        Array.Fill(_values, fallback);
        _fallback = fallback;
    }

    public IdTable<TValue> With(int index, TValue value)
    {
        _values[index] = value;
        return this;
    }

    public TValue this[int index] => (uint)index < (uint)_values.Length ? _values[index] : _fallback;
}
