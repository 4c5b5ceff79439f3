using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Residents.Bubbles;

public sealed partial class BubbleController
{
    /// <summary>
    /// The pieces of one kind of bubble, found by name below its object: the frame (which the pointer hits), the
    /// icon, the negative frame, the marks and the highlight. Only the frame, the icon and the negative frame fade;
    /// the marks are simply on or off.
    /// </summary>
    private sealed class Part
    {
        public Part(SceneObject root)
        {
            Root = root;
            Frame = Require(root, "frame").GetComponent<UiImage>();
            Icon = Require(root, "icon").GetComponent<UiImage>();
            Negative = Require(root, "negative").GetComponent<UiImage>();
            Effect = Require(root, "effect");
            Forbidden = Effect.Find("forbidden");
            Interest = Effect.Find("interest");
            Interactive = Require(root, "interactive_effect");
        }

        public SceneObject Root { get; }

        public UiImage? Frame { get; }

        public UiImage? Icon { get; }

        public UiImage? Negative { get; }

        public SceneObject Effect { get; }

        public SceneObject? Forbidden { get; }

        public SceneObject? Interest { get; }

        public SceneObject Interactive { get; }

        /// <summary>The object the pointer hits: the frame's.</summary>
        public SceneObject? FrameObject => Frame?.Object;

        /// <summary>
        /// Whether the hit object is this kind's frame; the negative frame, which stands in its place for a bad
        /// thought, counts as the frame.
        /// </summary>
        public bool Holds(SceneObject? hit) => hit is not null && (hit == FrameObject || hit == Negative?.Object);

        /// <summary>The opacity of the frame, the icon and the negative frame.</summary>
        public void Fade(float opacity)
        {
            Fade(Frame, opacity);
            Fade(Icon, opacity);
            Fade(Negative, opacity);
        }

        private static void Fade(UiImage? image, float opacity)
        {
            if (image is not null)
            {
                image.Color = image.Color.WithAlpha(opacity);
            }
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
