using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

public sealed partial class EventSystem
{
    /// <summary>The object itself or its nearest parent with a running component that handles T.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? obj)
        where T : class
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                {
                    return o;
                }
            }
        }

        return null;
    }

    /// <summary>Calls every running handler of T on the object; a failing handler is logged and the rest still run.</summary>
    private bool Execute<T, TData>(SceneObject obj, TData data, Action<T, TData> call)
        where T : class
    {
        var handled = false;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is T handler && component.IsActiveAndEnabled)
            {
                handled = true;
                try
                {
                    call(handler, data);
                }
                catch (Exception e)
                {
                    World.Log.Error($"{obj.Path}: {component.GetType().Name} failed in a {typeof(T).Name}: {e.Message}", e);
                }
            }
        }

        return handled;
    }

    /// <summary>Calls the handlers of the nearest object from <paramref name="obj"/> upwards that has any; returns that object.</summary>
    private SceneObject? ExecuteUpwards<T, TData>(SceneObject? obj, TData data, Action<T, TData> call)
        where T : class
    {
        var target = FindHandler<T>(obj);
        if (target is not null)
        {
            Execute(target, data, call);
        }

        return target;
    }
}
