namespace Tarnwick.Engine.Rendering;

public enum DrawKind : byte
{
    /// <summary>A picture into <see cref="DrawCommand.Dest"/>, as <see cref="DrawCommand.Mode"/> says.</summary>
    Picture,

    /// <summary>A filled rectangle <see cref="DrawCommand.Dest"/>, corners rounded by <see cref="DrawCommand.Radius"/>.</summary>
    Rectangle,

    /// <summary>
    /// One line of text, its baseline through the local origin. <see cref="DrawCommand.Params"/>.X is the share of
    /// its width that the line is moved left: 0 starts it at the origin, 0.5 centres it, 1 ends it there.
    /// </summary>
    Text,

    /// <summary>A filled polygon of the command's vertices (even-odd, so a contour inside another cuts a hole).</summary>
    Polygon,

    /// <summary>Triangles of the command's vertices, textured by the picture through the vertices' picture points.</summary>
    Mesh,

    /// <summary>Limits what follows to the rectangle <see cref="DrawCommand.Dest"/>, or to the polygon if it has vertices.</summary>
    PushClip,

    /// <summary>Keeps what follows out of the polygon of the command's vertices.</summary>
    PushClipOut,

    PopClip,

    /// <summary>A full-screen effect; see <see cref="EffectKind"/>.</summary>
    Effect,

    /// <summary>Frame <see cref="DrawCommand.FilmFrame"/> of <see cref="DrawCommand.Film"/> stretched into <see cref="DrawCommand.Dest"/>.</summary>
    Film,

    /// <summary>
    /// The soft outline of a picture drawn as <see cref="Picture"/> would be: its shape grown by
    /// <see cref="DrawCommand.Radius"/>, blurred by <see cref="DrawCommand.Params"/>.X (both in the command's units) and
    /// filled with <see cref="DrawCommand.Color"/>.
    /// </summary>
    PictureOutline,
}
