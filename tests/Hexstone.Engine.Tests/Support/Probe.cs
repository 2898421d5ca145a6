namespace Hexstone.Engine.Tests.Support;

/// <summary>A script that writes each call-back it receives ("name.Awake") into a shared journal, and can run a hook in any of them.</summary>
public class Probe : Component
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "probe";

    public Dictionary<string, Action<Probe>> Hooks { get; } = [];

    protected override void Awake() => Note(nameof(Awake));

    protected override void OnEnable() => Note(nameof(OnEnable));

    protected override void Start() => Note(nameof(Start));

    protected override void Update() => Note(nameof(Update));

    protected override void LateUpdate() => Note(nameof(LateUpdate));

    protected override void FixedUpdate() => Note(nameof(FixedUpdate));

    protected override void OnDisable() => Note(nameof(OnDisable));

    protected override void OnDestroy() => Note(nameof(OnDestroy));

    private void Note(string callback)
    {
        Journal.Add($"{Label}.{callback}");
        if (Hooks.TryGetValue(callback, out var hook))
        {
            hook(this);
        }
    }
}
