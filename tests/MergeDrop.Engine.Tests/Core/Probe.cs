namespace MergeDrop.Engine.Tests;

/// <summary>A behaviour that writes every callback it receives into a shared journal.</summary>
public class Probe : Behaviour
{
    public static readonly List<string> Journal = new();
    public string Tag = "";
    public Action<Probe>? OnAwakeDo;
    public Action<Probe>? OnUpdateDo;
    public Action<Probe>? OnEnableDo;

    void Note(string what) => Journal.Add(Tag == "" ? what : $"{Tag}.{what}");

    protected internal override void Awake() { Note("Awake"); OnAwakeDo?.Invoke(this); }
    protected internal override void OnEnable() { Note("OnEnable"); OnEnableDo?.Invoke(this); }
    protected internal override void Start() => Note("Start");
    protected internal override void Update() { Note("Update"); OnUpdateDo?.Invoke(this); }
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}

/// <summary>Overrides nothing; the engine must never call into it per frame.</summary>
public class Silent : Behaviour { }
