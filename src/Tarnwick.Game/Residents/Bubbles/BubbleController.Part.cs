using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Residents.Bubbles;

public sealed partial class BubbleController
{
    /// <summary>
    /// The pieces of one kind of bubble, found by name below its object: the frame (which the pointer hits), the
    /// icon, the negative frame, the marks and the highlight. The kind's group fades all of them at once, marks
    /// included, so nothing pops in at full strength while the frame is still fading.
    /// </summary>
    private sealed class Part
    {
        public Part(SceneObject root)
        {
            Root = root;
            Group = root.GetComponent<CanvasGroup>() ?? root.AddComponent<CanvasGroup>();
            Frame = Require(root, "frame").GetComponent<UiImage>();
            Icon = Require(root, "icon").GetComponent<UiImage>();
            Negative = Require(root, "negative").GetComponent<UiImage>();
            Effect = Require(root, "effect");
            Forbidden = Effect.Find("forbidden");
            Interest = Effect.Find("interest");
            Interactive = Require(root, "interactive_effect");
        }

        public SceneObject Root { get; }

        public CanvasGroup Group { get; }

        public UiImage? Frame { get; }

        public UiImage? Icon { get; }

        public UiImage? Negative { get; }

        public SceneObject Effect { get; }

        public SceneObject? Forbidden { get; }

        public SceneObject? Interest { get; }

        public SceneObject Interactive { get; }

        /// <summary>The object the pointer hits: the frame's.</summary>
        public SceneObject? FrameObject => Frame?.Object;

        /// <summary>Whether the hit object belongs to this kind's bubble.</summary>
        public bool Holds(SceneObject? hit)
        {
            for (var o = hit; o is not null; o = o.Parent)
            {
                if (o == Root)
                {
                    return true;
                }
            }

            return false;
        }

        private static SceneObject Require(SceneObject root, string name) =>
            FindBelow(root, name) ?? throw new InvalidOperationException($"{root.Path} has no part \"{name}\"");

        private static SceneObject? FindBelow(SceneObject root, string name)
        {
            var children = root.Children;
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i].Name == name)
                {
                    return children[i];
                }
            }

            for (var i = 0; i < children.Count; i++)
            {
                if (FindBelow(children[i], name) is { } found)
                {
                    return found;
                }
            }

            return null;
        }
    }
}
