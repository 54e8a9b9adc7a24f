namespace Botworks.Platform.Ui;

/// <summary>
/// Listeners of a control's event. Invoking goes over a copy made when the listeners last changed, so a
/// listener may add or remove listeners while it runs, and invoking an unchanged list allocates nothing.
/// </summary>
public abstract class ListenerList<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> _listeners = new();
    private TDelegate[] _snapshot = [];
    private bool _changed;

    public int listenerCount => _listeners.Count;

    public void AddListener(TDelegate listener)
    {
        _listeners.Add(listener);
        _changed = true;
    }

    public void RemoveListener(TDelegate listener)
    {
        if (_listeners.Remove(listener))
            _changed = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    protected TDelegate[] Current()
    {
        if (_changed)
        {
            _snapshot = _listeners.ToArray();
            _changed = false;
        }
        return _snapshot;
    }
}
