using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Content;
using Tarnwick.Testing;

namespace Tarnwick.Engine.Tests.Animation;

/// <summary>The repository's human skeleton, read by the content loader as the game reads it.</summary>
internal static class RigFile
{
    public static Skeleton Human()
    {
        var content = ContentLibrary.Load(new FolderSource(Path.Combine(RealProgram.RepositoryRoot(), "content")), typeof(Skeleton).Assembly);
        return content.Asset<Skeleton>("human") ?? throw new InvalidOperationException("content/people/human.skeleton.yaml has no skeleton \"human\"");
    }
}
