using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.Rendering;

/// <summary>
/// Triangles in its object's local 3D space, plain or textured by a picture. Each vertex is projected on its own and
/// the picture is spread evenly over each triangle, so a large textured triangle seen at a slant is better split up.
/// A triangle reaching nearer than the near plane is left out.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    public Vector3[] Vertices { get; set; } = [];

    /// <summary>Three vertex indices a triangle.</summary>
    public int[] Triangles { get; set; } = [];

    /// <summary>For a textured mesh: the picture point (picture units, y up) each vertex shows.</summary>
    public Vector2[] PicturePoints { get; set; } = [];

    public Picture? Picture { get; set; }

    public Color Color { get; set; } = Color.White;

    protected internal override void Draw(DrawList list, in Projection projection)
    {
        var vertices = Vertices;
        var triangles = Triangles;
        if (triangles.Length < 3 || Color.A <= 0)
        {
            return;
        }

        var textured = Picture is not null && PicturePoints.Length == vertices.Length;
        ref var c = ref list.Add(DrawKind.Mesh, Matrix3.Identity);
        c.Color = Color;
        c.Picture = textured ? Picture : null;
        var toView = Object.LocalToWorld * projection.WorldToView;
        Span<DrawVertex> corners = stackalloc DrawVertex[3];
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            var inFront = true;
            for (var k = 0; k < 3 && inFront; k++)
            {
                var index = triangles[t + k];
                if ((uint)index >= (uint)vertices.Length)
                {
                    inFront = false;
                    break;
                }

                var view = Vector3.Transform(vertices[index], toView);
                inFront = view.Z >= projection.Near;
                corners[k] = new DrawVertex(projection.ViewToScreen(view), textured ? PicturePoints[index] : default);
            }

            if (inFront)
            {
                list.AddVertices(corners);
            }
        }

        if (list[list.Count - 1].VertexCount == 0)
        {
            list.RemoveLast();
        }
    }
}
