/*
 * Checks how a DrawList records quads, texts, meshes and clips, and groups them into batches for
 * drawing. Commands keep their drawing order, and mesh commands point into one vertex array shared
 * by the whole list. A batch covers a run of neighbouring commands with the same kind, texture and
 * clip. Lists can also be appended to one another, whole or as a stretch, which means moving
 * vertex indices and regrouping batches. The Quad and Vertex helpers at the end build minimal
 * input, where the x position or texture number serves to tell items apart.
 */
using System.Numerics;
using Hexstone.Engine.Rendering;

namespace Hexstone.Engine.Tests.Rendering;

public class DrawListTests
{
    private static readonly TextRun Run = new("hi", new TextRunStyle("Default", 20), 20);

    [Fact]
    public void Consecutive_commands_of_one_texture_share_a_batch()
    {
        var list = new DrawList();
        Quad(list, 1);
        Quad(list, 1);
        Quad(list, 2);
        list.AddText(Run, Matrix3x2.Identity, Color.White);
        list.AddText(Run, Matrix3x2.Identity, Color.White);
        // Texture 1 again, but it cannot join the first batch without being drawn ahead of the
        // commands in between.
        Quad(list, 1);

        var batches = list.Batches.ToArray().Select(b => (b.Kind, b.TextureId, b.Start, b.Count));

        Assert.Equal([(DrawCommandKind.Quad, 1, 0, 2), (DrawCommandKind.Quad, 2, 2, 1), (DrawCommandKind.Text, -1, 3, 2),
            (DrawCommandKind.Quad, 1, 5, 1)], batches);
    }

    [Fact]
    public void Nested_clips_intersect_and_popping_restores_the_outer_clip()
    {
        // The four quads share a texture, so only the change of clip can split them into four
        // batches. The inner clip runs from 50 to 150 and is cut at the outer edge of 100, which
        // leaves a size of 50.
        var list = new DrawList();
        list.PushClip(new Rect(0, 0, 100, 100));
        Quad(list, 1);
        list.PushClip(new Rect(50, 50, 100, 100));
        Quad(list, 1);
        list.PopClip();
        Quad(list, 1);
        list.PopClip();
        Quad(list, 1);

        var clips = list.Batches.ToArray().Select(b => b.Clip);

        Assert.Equal([ClipRect.Of(new Rect(0, 0, 100, 100)), ClipRect.Of(new Rect(50, 50, 50, 50)),
            ClipRect.Of(new Rect(0, 0, 100, 100)), ClipRect.None], clips);
    }

    [Fact]
    public void Disjoint_clips_leave_an_empty_scissor()
    {
        var list = new DrawList();
        list.PushClip(new Rect(0, 0, 10, 10));
        list.PushClip(new Rect(20, 20, 10, 10));

        // The overlap would be 10 - 20 = -10 wide, so the size is held at zero while the corner
        // stays that of the inner clip.
        Assert.Equal(ClipRect.Of(new Rect(20, 20, 0, 0)), list.CurrentClip);
    }

    [Fact]
    public void Popping_an_unpushed_clip_throws()
    {
        Assert.Throws<InvalidOperationException>(() => new DrawList().PopClip());
    }

    [Fact]
    public void A_mesh_written_in_place_keeps_only_the_vertices_it_used_and_an_empty_one_adds_nothing()
    {
        var list = new DrawList();
        // Asks for room for six vertices; EndMesh then states the texture and how many were really
        // written. The next mesh starts at vertex 3, not 6, so the unused room is given back.
        var room = list.BeginMesh(6);
        room[0] = Vertex(1);
        room[1] = Vertex(2);
        room[2] = Vertex(3);
        list.EndMesh(4, 3);
        list.BeginMesh(6);
        // With a count of zero no command is recorded, which is why only two commands are expected
        // below.
        list.EndMesh(4, 0);
        list.AddMesh(5, [Vertex(7), Vertex(8), Vertex(9)]);

        Assert.Equal([(0, 3), (3, 3)], list.Commands.ToArray().Select(c => (c.VertexStart, c.VertexCount)));
        Assert.Equal([1f, 2f, 3f, 7f, 8f, 9f], list.Vertices.ToArray().Select(v => v.Position.X));
    }

    [Fact]
    public void Appending_a_cached_list_moves_its_vertices_and_keeps_its_clips()
    {
        var cached = new DrawList();
        cached.PushClip(new Rect(0, 0, 10, 10));
        cached.AddMesh(4, [Vertex(1), Vertex(2), Vertex(3)]);
        cached.PopClip();
        var frame = new DrawList();
        frame.AddMesh(4, [Vertex(7), Vertex(8), Vertex(9)]);

        frame.Append(cached);

        // Index 2, because the cached list's clip change is a command too and sits between the two
        // meshes.
        var mesh = frame.Commands[2];
        // The cached mesh began at vertex 0 in its own list; the three vertices already in the
        // frame push it to 3.
        Assert.Equal(3, mesh.VertexStart);
        Assert.Equal(1f, frame.Vertices[mesh.VertexStart].Position.X);
        Assert.Equal(ClipRect.Of(new Rect(0, 0, 10, 10)), frame.Batches[1].Clip);
        Assert.Equal(ClipRect.None, frame.CurrentClip);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(5f, -2f)]
    public void A_stretch_without_clips_keeps_its_order_and_moves_quads_texts_and_vertices_by_the_shift(float x, float y)
    {
        var shift = new Vector2(x, y);
        var cached = new DrawList();
        Quad(cached, 1);
        // Marks where the stretch begins, so the quad with texture 1 stays out of it.
        var start = cached.Here();
        Quad(cached, 2);
        cached.AddMesh(4, [Vertex(1), Vertex(2), Vertex(3)]);
        cached.AddText(Run, Matrix3x2.CreateTranslation(10, 20), Color.White);
        var stretch = cached.RangeSince(start);
        var frame = new DrawList();
        frame.AddMesh(4, [Vertex(7), Vertex(8), Vertex(9)]);

        // Quads and texts move through their transforms, a mesh through its vertices. With a shift
        // of (5, -2) the text goes from (10, 20) to (15, 18), and the vertex at x = 1 goes to 6.
        frame.AppendRange(cached, stretch, shift);

        var commands = frame.Commands.ToArray();
        Assert.Equal([DrawCommandKind.Mesh, DrawCommandKind.Quad, DrawCommandKind.Mesh, DrawCommandKind.Text],
            commands.Select(c => c.Kind));
        Assert.Equal(2, commands[1].TextureId);
        Assert.Equal(shift, commands[1].Transform.Translation);
        Assert.Equal(new Vector2(10, 20) + shift, commands[3].Transform.Translation);
        Assert.Equal(3, commands[2].VertexStart);
        // Skips the frame's own three vertices, which the shift must not touch.
        Assert.Equal([1f + x, 2f + x, 3f + x], frame.Vertices[3..].ToArray().Select(v => v.Position.X));
    }

    [Fact]
    public void Appending_a_list_without_clips_moves_its_mesh_vertices_and_batches_anew()
    {
        var cached = new DrawList();
        cached.AddMesh(4, [Vertex(1), Vertex(2), Vertex(3)]);
        Quad(cached, 1);
        cached.AddText(Run, Matrix3x2.Identity, Color.White);
        var frame = new DrawList();
        Quad(frame, 2);
        frame.AddMesh(4, [Vertex(7), Vertex(8), Vertex(9)]);
        // Reading the batches here makes the list group its commands before the append, so the
        // test also covers batches that must be brought up to date afterwards.
        _ = frame.Batches;

        frame.Append(cached);

        Assert.Equal([DrawCommandKind.Quad, DrawCommandKind.Mesh, DrawCommandKind.Mesh, DrawCommandKind.Quad, DrawCommandKind.Text],
            frame.Commands.ToArray().Select(c => c.Kind));
        Assert.Equal(3, frame.Commands[2].VertexStart);
        Assert.Equal([7f, 8f, 9f, 1f, 2f, 3f], frame.Vertices.ToArray().Select(v => v.Position.X));
        // The frame's last mesh and the first appended one share texture 4, so they merge into one
        // batch of two across the seam.
        Assert.Equal([(DrawCommandKind.Quad, 0, 1), (DrawCommandKind.Mesh, 1, 2), (DrawCommandKind.Quad, 3, 1), (DrawCommandKind.Text, 4, 1)],
            frame.Batches.ToArray().Select(b => (b.Kind, b.Start, b.Count)));
    }

    [Fact]
    public void Clearing_keeps_nothing_of_the_previous_frame()
    {
        var list = new DrawList();
        // Left pushed on purpose: Clear must also drop clips that are still open.
        list.PushClip(new Rect(0, 0, 10, 10));
        Quad(list, 1);

        list.Clear();

        Assert.Equal(0, list.Commands.Length);
        Assert.Equal(0, list.Batches.Length);
        Assert.Equal(ClipRect.None, list.CurrentClip);
    }

    /// <summary>
    /// In the mirrored case the lengths stay positive and the mirror shows up as a horizontal flip.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 3f, 0f, 2f, 3f)]
    [InlineData(90f, 2f, 3f, 90f, 2f, 3f)]
    [InlineData(30f, -2f, 3f, 30f, 2f, 3f)]
    public void Decompose_gives_sprite_batch_arguments_for_any_rotation_and_mirror(float degrees, float sx, float sy,
        float expectedDegrees, float lengthX, float lengthY)
    {
        // Row vectors apply the factors from left to right: scale, then rotate, then move.
        var transform = Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180)
            * Matrix3x2.CreateTranslation(5, 6);

        var quad = DrawCommand.Quad(0, new Rect(0, 0, 1, 1), transform, Color.White, SpriteFlip.None);
        quad.Decompose(out var position, out var rotation, out var lengths);

        var expected = expectedDegrees * MathF.PI / 180;
        // Cosine and sine are compared because angles a full turn apart are equally right.
        Assert.Equal(MathF.Cos(expected), MathF.Cos(rotation), 4);
        Assert.Equal(MathF.Sin(expected), MathF.Sin(rotation), 4);
        Assert.Equal(lengthX, lengths.X, 4);
        Assert.Equal(lengthY, lengths.Y, 4);
        // Mirroring makes the right edge of the unit rectangle the left one, so the position comes
        // from the corner (1, 0). For -2 at 30 degrees its x is 5 - 2 × 0.866, about 3.27.
        Assert.Equal(Vector2.Transform(sx < 0 ? Vector2.UnitX : Vector2.Zero, transform).X, position.X, 4);
        Assert.Equal(sx < 0 ? SpriteFlip.Horizontal : SpriteFlip.None, quad.Flip);
    }

    [Fact]
    public void Room_reserved_keeps_what_was_drawn_and_filling_it_allocates_nothing()
    {
        var list = new DrawList();
        Quad(list, 7);
        list.AddMesh(3, [Vertex(1), Vertex(2), Vertex(3)]);
        // The numbers are totals that include what is already drawn: 2 + 997 + 1 commands make
        // 1,000, and 3 + 2,997 vertices make 3,000. One more of either could need new memory.
        list.Reserve(1_000, 3_000);

        // Counts this thread's allocations only, so tests running on other threads do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 997; i++)
        {
            Quad(list, 1);
        }

        // The argument is evaluated first, so BeginMesh opens the mesh before EndMesh closes it
        // with its full length.
        list.EndMesh(2, list.BeginMesh(2_997).Length);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal((1_000, 3_000), (list.Commands.Length, list.Vertices.Length));
        // The first two commands were drawn before Reserve, so they show that making room kept the
        // earlier contents.
        Assert.Equal((7, 3, 2), (list.Commands[0].TextureId, list.Commands[1].TextureId, list.Commands[^1].TextureId));
        Assert.Equal(2f, list.Vertices[1].Position.X);
    }

    private static void Quad(DrawList list, int texture) =>
        list.AddQuad(texture, new Rect(0, 0, 1, 1), Matrix3x2.Identity, Color.White);

    private static DrawVertex Vertex(float x) => new(new Vector2(x, 0), Vector2.Zero, Color.White);
}
