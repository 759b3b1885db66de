namespace MergeDrop.Game;

/// <summary>A configuration asset carrying one kind of event with one payload; listeners are called in subscription order.</summary>
public class EventChannel<T> : ConfigAsset
{
    public event Action<T>? OnEventRaised;

    public void Raise(T value) => OnEventRaised?.Invoke(value);

    public void Register(Action<T> listener) => OnEventRaised += listener;

    public void Unregister(Action<T> listener) => OnEventRaised -= listener;
}
