using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Residents.Bubbles;
using Tarnwick.Game.Tests.Interface;

namespace Tarnwick.Game.Tests.Residents.Bubbles;

/// <summary>
/// The bubble widget as content builds it, on a canvas of its own over the window scene, driven frame by frame on the
/// manual clock.
/// </summary>
internal sealed class BubbleStage : IDisposable
{
    public const float Frame = 1f / 60;

    public BubbleStage()
    {
        Bubble = Scene.Add<BubbleController>("bubbles");
        Bubble.Object.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, 0);
        Bubble.Init();
        Scene.Frames(1);
    }

    public WindowScene Scene { get; } = new();

    public BubbleController Bubble { get; }

    public Picture Icon => Scene.Content.Asset<Picture>("items/bread")!;

    /// <summary>The kind's object below the widget: action, conversation or thoughts.</summary>
    public SceneObject Kind(BubbleController.BubbleActions kind) => Bubble.Object.Find(kind switch
    {
        BubbleController.BubbleActions.Action => "action",
        BubbleController.BubbleActions.Conversation => "conversation",
        _ => "thoughts",
    })!;

    /// <summary>The opacity the kind's frame is drawn with, when it shows at all.</summary>
    public float Shown(BubbleController.BubbleActions kind)
    {
        var part = Kind(kind);
        return part.Find("frame")!.ActiveSelf ? Drawn(kind, "frame") : 0;
    }

    /// <summary>The opacity an image of the kind is drawn with: its own, times that of every group above it.</summary>
    public float Drawn(BubbleController.BubbleActions kind, string path)
    {
        var image = Kind(kind).Find(path)!;
        var alpha = image.GetComponent<UiImage>()!.Color.A;
        for (var o = image; o is not null; o = o.Parent)
        {
            alpha *= o.GetComponent<CanvasGroup>()?.Alpha ?? 1;
        }

        return alpha;
    }

    public bool Mark(BubbleController.BubbleActions kind, string path) => Kind(kind).Find(path)!.ActiveInHierarchy;

    /// <summary>Runs the frames of a span of seconds.</summary>
    public BubbleStage Run(float seconds)
    {
        Scene.Frames((int)MathF.Round(seconds / Frame));
        return this;
    }

    public void Dispose() => Scene.Dispose();
}
