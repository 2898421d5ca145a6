/*
 * Converts each mesh on the CPU into one reused vertex array, then draws it as a triangle list
 * through a single effect. Positions become back-buffer pixels and texture pixels become fractions
 * of the texture's size. The caller sets the scissor rectangle and ends any open quad batch first,
 * since drawing here replaces device state.
 */
using Hexstone.Engine.MonoGame.Window;
using Hexstone.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hexstone.Engine.MonoGame.Graphics;

/// <summary>
/// Draws the engine's triangle meshes (radial fills), which the quad batch cannot: vertices are mapped from view to
/// back-buffer pixels through the letterbox and drawn with the same blending and scissor as the sprites.
/// </summary>
internal sealed class MeshDrawer(GraphicsDevice device) : IDisposable
{
    private readonly BasicEffect _effect = new(device) { TextureEnabled = true, VertexColorEnabled = true };
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[48];

    public void Draw(Texture2D texture, ReadOnlySpan<DrawVertex> triangles, Letterbox letterbox, RasterizerState rasterizer)
    {
        // Drops a trailing partial triangle: 8 vertices give 8 - 2 = 6.
        var count = triangles.Length - triangles.Length % 3;
        if (count == 0)
            return;
        // Growth at least doubles, so 60 vertices turn 48 slots into 96 and later meshes seldom
        // reallocate.
        if (_vertices.Length < count)
            Array.Resize(ref _vertices, Math.Max(count, _vertices.Length * 2));
        for (var i = 0; i < count; i++)
        {
            var vertex = triangles[i];
            var at = letterbox.ToWindow(vertex.Position);
            _vertices[i] = new VertexPositionColorTexture(new Vector3(at.X, at.Y, 0),
                ColorConversion.Premultiplied(vertex.Color),
                new Vector2(vertex.TexturePixel.X / texture.Width, vertex.TexturePixel.Y / texture.Height));
        }

        var backBuffer = device.PresentationParameters;
        // With top at 0 and bottom at the height, y grows downward; rebuilding it per call follows
        // back-buffer resizes.
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, backBuffer.BackBufferWidth, backBuffer.BackBufferHeight, 0, 0, 1);
        _effect.Texture = texture;
        DrawStates.Apply(device, rasterizer);
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            // The array can hold stale vertices past this mesh, so the primitive count bounds the
            // draw.
            device.DrawUserPrimitives(PrimitiveType.TriangleList, _vertices, 0, count / 3);
        }
    }

    public void Dispose() => _effect.Dispose();
}
