namespace Botworks.Platform.Ui;

/// <summary>An event that passes a value (a toggle's state, a drop-down's choice, a field's text).</summary>
public sealed class UiValueEvent<T> : ListenerList<Action<T>>
{
    public void Invoke(T value)
    {
        Action<T>[] listeners = Current();
        for (int i = 0; i < listeners.Length; i++)
            listeners[i](value);
    }
}
