/*
 * Builds an OpenGL program from the embedded Frame.vert and Frame.frag, with a content shader's
 * properties and code put into the fragment source, and hands it a material's values for drawing.
 * The constructor looks up the properties' uniforms once, and Apply walks that list for each
 * material. Use must come before Apply, as uniforms go to the program in use. GlDevice checks
 * IsUsable and skips the batches of a program that did not link.
 */
using Silk.NET.OpenGL;
using Shader = Tolvo.Engine.Shader;
using Texture = Tolvo.Engine.Texture;

namespace Tolvo.Desktop;

/// <summary>A shader of the content, compiled.</summary>
internal sealed class GlProgram : IDisposable
{
    private readonly GL _gl;
    private readonly uint _handle;
    private readonly int _toClipSpace;
    private readonly (ShaderProperty Property, int Location)[] _uniforms;

    /// <summary>A shader that does not compile is logged and draws nothing.</summary>
    public GlProgram(GL gl, Shader shader)
    {
        (_gl, _handle) = (gl, gl.CreateProgram());
        var properties = shader.Properties.ToArray();
        var fragment = ReadSource("Frame.frag").Replace("$PROPERTIES", string.Concat(properties.Select(Declare)));
        var problems = Attach(GLEnum.VertexShader, ReadSource("Frame.vert"))
            + Attach(GLEnum.FragmentShader, fragment.Replace("$CODE", shader.Code));
        gl.LinkProgram(_handle);
        // A stage that failed to compile makes the link fail too, so this one status covers both
        // stages.
        IsUsable = gl.GetProgram(_handle, GLEnum.LinkStatus) != 0;
        if (!IsUsable)
        {
            Log.Error($"The shader '{shader.Name}' does not compile: {problems}{gl.GetProgramInfoLog(_handle)}");
        }

        _toClipSpace = gl.GetUniformLocation(_handle, "toClipSpace");
        // A uniform that the linked program does not use gets location -1, where OpenGL ignores
        // values, so Apply needs no check for it.
        _uniforms = [.. properties.Select(property => (property, gl.GetUniformLocation(_handle, property.Name)))];
    }

    public bool IsUsable { get; }

    public void Use(Matrix4x4 toClipSpace)
    {
        _gl.UseProgram(_handle);
        SetMatrix(_toClipSpace, toClipSpace);
    }

    /// <summary>
    /// Hands over a material's values. The main texture is the caller's to bind, on unit 0, which is left active.
    /// </summary>
    public void Apply(Material material, GlTextureStore textures)
    {
        var unit = 0;
        foreach (var ((name, kind), location) in _uniforms)
        {
            switch (kind)
            {
                case ShaderPropertyKind.Float:
                    _gl.Uniform1(location, material.GetFloat(name));
                    break;
                case ShaderPropertyKind.Color:
                    _gl.Uniform4(location, material.GetColor(name).ToVector4());
                    break;
                case ShaderPropertyKind.Vector:
                    _gl.Uniform4(location, material.GetVector(name));
                    break;
                case ShaderPropertyKind.Matrix:
                    SetMatrix(location, material.GetMatrix(name));
                    break;
                default:
                    // Units for a material's own textures count from 1, as unit 0 holds the main
                    // texture: two texture properties get 1 and 2.
                    _gl.Uniform1(location, ++unit);
                    _gl.ActiveTexture(GLEnum.Texture0 + unit);
                    // A property without a texture samples white instead of whatever the unit last
                    // held.
                    _gl.BindTexture(GLEnum.Texture2D, textures.Get(material.GetTexture(name).OrNull() ?? Texture.White).Handle);
                    _gl.ActiveTexture(GLEnum.Texture0);
                    break;
            }
        }
    }

    public void Dispose() => _gl.DeleteProgram(_handle);

    private static string ReadSource(string name)
    {
        using var reader = new StreamReader(typeof(GlProgram).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Color and Vector share the last case, as both are handed over as four floats: a Color named
    /// tint gives "uniform vec4 tint;".
    /// </summary>
    private static string Declare(ShaderProperty property) => property.Kind switch
    {
        ShaderPropertyKind.Float => $"uniform float {property.Name};\n",
        ShaderPropertyKind.Matrix => $"uniform mat4 {property.Name};\n",
        ShaderPropertyKind.Texture => $"uniform sampler2D {property.Name};\n",
        _ => $"uniform vec4 {property.Name};\n",
    };

    /// <summary>
    /// Matrix4x4 lies in memory row by row and OpenGL reads it column by column, so the shader sees
    /// the transpose, which suits a product with a column vector on the right.
    /// </summary>
    private unsafe void SetMatrix(int location, Matrix4x4 matrix) => _gl.UniformMatrix4(location, 1, false, &matrix.M11);

    /// <summary>Compiles a stage and gives the compiler's remarks.</summary>
    private string Attach(GLEnum stage, string source)
    {
        var handle = _gl.CreateShader(stage);
        _gl.ShaderSource(handle, source);
        _gl.CompileShader(handle);
        _gl.AttachShader(_handle, handle);
        var remarks = _gl.GetShaderInfoLog(handle);
        // Deleting an attached shader only marks it; the driver frees it once the program is
        // deleted.
        _gl.DeleteShader(handle);
        return remarks;
    }
}
