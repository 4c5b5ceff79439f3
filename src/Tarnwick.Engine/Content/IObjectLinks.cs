namespace Tarnwick.Engine.Content;

/// <summary>
/// Takes the values that can only be settled once a whole scene is built: references to objects and components,
/// and the calls of events. Assets have none.
/// </summary>
internal interface IObjectLinks
{
    /// <summary>
    /// A path to resolve later into an object or a component of <paramref name="wanted"/>. When the path is a
    /// component's own field, <paramref name="holder"/> and <paramref name="member"/> say which, so that a copy can
    /// resolve it again.
    /// </summary>
    void Reference(ContentScalar path, Type wanted, Action<object?> assign, object? holder = null, ContentMember? member = null);

    /// <summary>Calls to bind to the event held by <paramref name="member"/> of <paramref name="holder"/>.</summary>
    void Event(ContentNode calls, object holder, ContentMember member);
}
