/*
 * Serves the lifecycle, routine and scene tests as a witness: several probes can share one
 * Journal, where Label tells their entries apart and the order of the list is the order of the
 * calls.
 */
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Tests.Scenes;

/// <summary>A component that writes down every call it gets, with its name, into a shared journal.</summary>
internal sealed class Probe : Component, IStep, IFixedStep, ILateStep
{
    /// <summary>
    /// Starts as a list of its own, so a test that ignores the entries need not supply one.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "p";

    public Action<Probe>? OnStep { get; set; }

    protected override void Awake() => Journal.Add($"{Label}.wake");

    protected override void OnEnable() => Journal.Add($"{Label}.enable");

    protected override void OnDisable() => Journal.Add($"{Label}.disable");

    protected override void Start() => Journal.Add($"{Label}.start");

    protected override void OnDestroy() => Journal.Add($"{Label}.destroy");

    public void Step()
    {
        // Written before OnStep runs, so the entry is there even when the callback throws or
        // destroys the object.
        Journal.Add($"{Label}.step");
        OnStep?.Invoke(this);
    }

    public void FixedStep() => Journal.Add($"{Label}.fixed");

    public void LateStep() => Journal.Add($"{Label}.late");
}
