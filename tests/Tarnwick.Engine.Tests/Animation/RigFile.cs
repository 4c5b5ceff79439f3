using System.Globalization;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Rendering;
using YamlDotNet.RepresentationModel;

namespace Tarnwick.Engine.Tests.Animation;

/// <summary>
/// Reads the repository's human skeleton file into a <see cref="Skeleton"/>, for tests of the authored rig: the fields
/// the file uses, pictures as bare named assets. The content loader reads the same file in the game.
/// </summary>
internal static class RigFile
{
    public static Skeleton Human()
    {
        var stream = new YamlStream();
        stream.Load(new StringReader(File.ReadAllText(Path.Combine(ContentFolder(), "people", "human.skeleton.yaml"))));
        var (key, node) = ((YamlMappingNode)stream.Documents[0].RootNode).Children.Single();
        var map = (YamlMappingNode)node;
        var skeleton = new Skeleton { Name = Text(key) };
        foreach (var bone in Seq(map, "Bones"))
        {
            skeleton.Bones.Add(new SkeletonBone { Name = Text(bone["Name"]), Parent = OptText(bone, "Parent"), At = Opt(bone, "At") is { } at ? Vec(at) : default });
        }

        foreach (var slot in Seq(map, "Slots"))
        {
            skeleton.Slots.Add(new SkeletonSlot { Name = Text(slot["Name"]), Bone = Text(slot["Bone"]) });
        }

        foreach (var (skin, attachments) in Map(map["Skins"]))
        {
            skeleton.Skins[skin] = Map(attachments).ToDictionary(a => a.Key, a => new SkinAttachment { Picture = new Picture { Name = Text(a.Value["Picture"]) } });
        }

        foreach (var (name, body) in Map(map["Animations"]))
        {
            var m = (YamlMappingNode)body;
            var clip = new SkeletonClip { Duration = Num(m["Duration"]), Stride = Opt(m, "Stride") is { } stride ? Num(stride) : 0, Times = List(m["Times"]).Select(Num).ToList() };
            foreach (var (bone, values) in Map(m["Rotate"]))
            {
                clip.Rotate[bone] = List(values).Select(Num).ToList();
            }

            foreach (var (bone, values) in Opt(m, "Translate") is { } translate ? Map(translate) : [])
            {
                clip.Translate[bone] = List(values).Select(Vec).ToList();
            }

            foreach (var e in Seq(m, "Events"))
            {
                clip.Events.Add(new SkeletonEvent { Time = Num(e["Time"]), Name = Text(e["Name"]), Text = OptText(e, "Text") });
            }

            skeleton.Animations[name] = clip;
        }

        return skeleton;
    }

    private static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tarnwick.slnx")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }

        throw new DirectoryNotFoundException("the repository's content folder");
    }

    private static IEnumerable<YamlMappingNode> Seq(YamlMappingNode map, string key) =>
        map.Children.TryGetValue(key, out var node) ? ((YamlSequenceNode)node).Cast<YamlMappingNode>() : [];

    private static IEnumerable<(string Key, YamlNode Value)> Map(YamlNode node) =>
        ((YamlMappingNode)node).Children.Select(c => (Text(c.Key), c.Value));

    private static IEnumerable<YamlNode> List(YamlNode node) => (YamlSequenceNode)node;

    private static string Text(YamlNode node) => ((YamlScalarNode)node).Value!;

    private static YamlNode? Opt(YamlMappingNode map, string key) => map.Children.TryGetValue(key, out var node) ? node : null;

    private static string? OptText(YamlMappingNode map, string key) => Opt(map, key) is { } node ? Text(node) : null;

    private static float Num(YamlNode node) => Num(Text(node));

    private static float Num(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private static Vector2 Vec(YamlNode node)
    {
        var list = List(node).Select(Num).ToList();
        return new Vector2(list[0], list[1]);
    }
}
