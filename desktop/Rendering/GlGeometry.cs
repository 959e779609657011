/*
 * Keeps one vertex array with a vertex and an index buffer, filled anew for each pass. Upload
 * replaces the contents of both and leaves them bound, and Draw draws a range of those indices.
 * Draw binds nothing itself, so it must follow an Upload with no other geometry bound in between.
 */
using Silk.NET.OpenGL;

namespace Tolvo.Desktop;

/// <summary>The buffers through which a pass's triangles reach the card.</summary>
internal sealed unsafe class GlGeometry : IDisposable
{
    private readonly GL _gl;
    private readonly uint _layout;
    private readonly uint _vertices;
    private readonly uint _indices;

    public GlGeometry(GL gl)
    {
        (_gl, _layout, _vertices, _indices) = (gl, gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        Bind();
        // Offsets are in bytes, here 0, 12 and 20, and must match the layout of Vertex.
        Describe(attribute: 0, floats: 3, offset: 0);
        Describe(attribute: 1, floats: 2, offset: sizeof(Vector3));
        Describe(attribute: 2, floats: 4, offset: sizeof(Vector3) + sizeof(Vector2));
    }

    public void Upload(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        Bind();
        _gl.BufferData(GLEnum.ArrayBuffer, vertices, GLEnum.StreamDraw);
        _gl.BufferData(GLEnum.ElementArrayBuffer, indices, GLEnum.StreamDraw);
    }

    /// <summary>
    /// OpenGL wants the start in bytes, so a first index of 6 becomes 24.
    /// </summary>
    public void Draw(int firstIndex, int indexCount) =>
        _gl.DrawElements(GLEnum.Triangles, (uint)indexCount, GLEnum.UnsignedInt, (void*)(firstIndex * sizeof(int)));

    public void Dispose()
    {
        _gl.DeleteVertexArray(_layout);
        _gl.DeleteBuffers([_vertices, _indices]);
    }

    private void Bind()
    {
        // The vertex array goes first, as it is what remembers the index buffer's binding.
        _gl.BindVertexArray(_layout);
        _gl.BindBuffer(GLEnum.ArrayBuffer, _vertices);
        _gl.BindBuffer(GLEnum.ElementArrayBuffer, _indices);
    }

    private void Describe(uint attribute, int floats, int offset)
    {
        _gl.EnableVertexAttribArray(attribute);
        _gl.VertexAttribPointer(attribute, floats, GLEnum.Float, false, (uint)sizeof(Vertex), (void*)offset);
    }
}
