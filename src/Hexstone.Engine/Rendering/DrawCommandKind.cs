namespace Hexstone.Engine.Rendering;

public enum DrawCommandKind : byte
{
    /// <summary>A textured rectangle: a sprite's source rect mapped through a transform.</summary>
    Quad,

    /// <summary>Textured triangles with their own vertices (radial fills).</summary>
    Mesh,

    /// <summary>A run of text of one style.</summary>
    Text,

    /// <summary>Starts clipping to a screen rectangle (already intersected with any outer clip).</summary>
    PushClip,

    /// <summary>Ends the innermost clip; the rectangle carried is the clip that applies again.</summary>
    PopClip,
}
