using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Debug;

/// <summary>A developer's tracer: logs, as errors so that they stand out, the life-cycle steps of its object.</summary>
public sealed class DebugObjectEvents : Component, IStep
{
    /// <summary>Also logs every frame.</summary>
    public bool LogUpdate { get; set; }

    public void Step()
    {
        if (LogUpdate)
        {
            Trace("Update");
        }
    }

    protected override void Awake() => Trace("Awake");

    protected override void Start() => Trace("Start");

    protected override void OnEnable() => Trace("OnEnable");

    protected override void OnDisable() => Trace("OnDisable");

    private void Trace(string step) => World.Log.Error($"{Object.Path}: {step}");
}
