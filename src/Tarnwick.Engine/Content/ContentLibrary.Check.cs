using Tarnwick.Engine.Input;
using Tarnwick.Engine.Platform;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Content;

public sealed partial class ContentLibrary
{
    /// <summary>
    /// Everything the content check reports: the mistakes of loading, then those found by building every scene and
    /// every template (in a world of its own, where nothing wakes) and by the <see cref="IContentRule"/>s.
    /// </summary>
    public IReadOnlyList<ContentError> Check()
    {
        var errors = new ErrorList();
        foreach (var error in m_Errors.Items)
        {
            errors.Add(error.Mark, error.Message);
        }

        // The check's world must not stay the thread's current one: a game may be running beside it.
        var current = World.Current;
        var world = new World(new StillClock(), new NoInput(), 0);
        try
        {
            CheckIn(world, errors);
        }
        finally
        {
            world.Shutdown();
            current?.MakeCurrent();
        }

        return errors.Sorted();
    }

    private void CheckIn(World world, ErrorList errors)
    {
        var runtime = ContentRuntime.Of(world);
        var scenes = new List<Scene>();
        var names = new List<string>(m_Scenes.Keys);
        names.Sort(StringComparer.Ordinal);
        foreach (var name in names)
        {
            var scene = new Scene(world, name);
            Guard(m_Scenes[name].File, errors, () =>
            {
                foreach (var _ in BuildScene(m_Scenes[name], scene, errors))
                {
                }
            });
            scenes.Add(scene);
        }

        var templates = new List<SceneObject>();
        foreach (var template in m_Templates.Values)
        {
            Guard(template.File, errors, () => templates.Add(BuildPrototype(template, world, _ => { }, errors)));
        }

        var report = new RuleReport(this, errors, runtime, scenes, templates);
        foreach (var type in Types.All)
        {
            if (!typeof(IContentRule).IsAssignableFrom(type) || type.IsAbstract || type.IsInterface)
            {
                continue;
            }

            try
            {
                ((IContentRule)Activator.CreateInstance(type)!).Check(report);
            }
            catch (Exception e)
            {
                errors.Add(ContentMark.Start(Source.Description), $"the rule {type.Name} failed: {e.Message}");
            }
        }
    }

    /// <summary>
    /// Whatever a component's own code throws while it is built is still reported by file, so the check ends with
    /// its list and never with a trace.
    /// </summary>
    private static void Guard(string file, ErrorList errors, Action build)
    {
        try
        {
            build();
        }
        catch (Exception e)
        {
            errors.Add(ContentMark.Start(file), $"building this file failed: {e.GetType().Name}: {e.Message}");
        }
    }

    private sealed class StillClock : IClock
    {
        public double Now => 0;
    }

    private sealed class NoInput : IInputSource
    {
        public void Poll(List<InputEvent> into)
        {
        }
    }
}
