namespace Tarnwick.Engine.Physics;

/// <summary>
/// Hears about trigger contacts of the colliders on its object. Every such component of both parties is told,
/// disabled ones included, after each fixed step: enter on the first step of an overlap, stay on each later one, exit
/// on the first step without it. A collider deactivated or destroyed inside a volume gets no exit.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other)
    {
    }

    void OnTriggerStay(Collider other)
    {
    }

    void OnTriggerExit(Collider other)
    {
    }
}
