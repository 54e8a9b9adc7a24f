namespace Botworks.Platform.Ui;

/// <summary>An event without a value (a click, a pointer going down).</summary>
public sealed class UiEvent : ListenerList<Action>
{
    public void Invoke()
    {
        Action[] listeners = Current();
        for (int i = 0; i < listeners.Length; i++)
            listeners[i]();
    }
}
