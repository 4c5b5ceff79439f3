using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Tests.Physics;

/// <summary>Writes every trigger message it gets into a shared journal as "label:enter other".</summary>
internal sealed class TriggerJournal : Component, ITriggerHandler
{
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "";

    public void OnTriggerEnter(Collider other) => Journal.Add($"{Label}:enter {other.Object.Name}");

    public void OnTriggerStay(Collider other) => Journal.Add($"{Label}:stay {other.Object.Name}");

    public void OnTriggerExit(Collider other) => Journal.Add($"{Label}:exit {other.Object.Name}");
}
