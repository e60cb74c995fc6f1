/*
 * Builds a shader program from vertex and fragment code and lists its uniforms for the engine.
 * Link compiles both stages, links them and, on success, runs through ListUniforms, which also
 * gives each sampler its texture unit. The OpenGL handle lives in a nested GlResource, so that
 * disposing of the program only queues it for deletion at the start of a later frame.
 */
using CorvidEngine.Rendering;
using Silk.NET.OpenGL;
using UniformType = CorvidEngine.Rendering.UniformType;

namespace Corvid.Desktop;

/// <summary>A linked program. Each of its textures keeps one texture unit.</summary>
internal sealed class GlProgram : ShaderProgram
{
    private readonly Storage _storage;

    private GlProgram(Storage storage, Uniform[] uniforms)
        : base(uniforms) => _storage = storage;

    public uint Handle => _storage.Handle;

    /// <summary>Leaves the new program in use.</summary>
    public static GlProgram? Link(GlDevice device, string vertex, string fragment, out string errors)
    {
        GL gl = device.Gl;
        var storage = new Storage(device);
        // The logs are gathered whether or not compiling worked, so this text may hold warnings
        // even when a program is returned. Failure shows only in the link status.
        errors =
            AddStage(gl, storage.Handle, ShaderType.VertexShader, vertex)
            + AddStage(gl, storage.Handle, ShaderType.FragmentShader, fragment);
        gl.LinkProgram(storage.Handle);
        if (gl.GetProgram(storage.Handle, ProgramPropertyARB.LinkStatus) != 0)
            return new GlProgram(storage, [.. ListUniforms(gl, storage.Handle)]);

        errors += gl.GetProgramInfoLog(storage.Handle);
        storage.Dispose();
        return null;
    }

    public override void Dispose() => _storage.Dispose();

    private static string AddStage(GL gl, uint program, ShaderType type, string code)
    {
        uint stage = gl.CreateShader(type);
        gl.ShaderSource(stage, code);
        gl.CompileShader(stage);
        gl.AttachShader(program, stage);
        string errors = gl.GetShaderInfoLog(stage);
        // An attached shader is only marked here; OpenGL frees it along with the program.
        gl.DeleteShader(stage);
        return errors;
    }

    private static IEnumerable<Uniform> ListUniforms(GL gl, uint program)
    {
        // Uniform1 below writes to the program in use, so this has to come first. GlDevice.Compile
        // puts the earlier program back afterwards.
        gl.UseProgram(program);
        int units = 0;
        for (uint index = 0; index < gl.GetProgram(program, ProgramPropertyARB.ActiveUniforms); index++)
        {
            // OpenGL reports an array as "name[0]", which is cut to "name".
            string name = gl.GetActiveUniform(program, index, out _, out Silk.NET.OpenGL.UniformType kind).Split('[')[
                0
            ];
            int location = gl.GetUniformLocation(program, name);
            UniformType type = (GLEnum)kind switch
            {
                GLEnum.Sampler2D => UniformType.Texture,
                GLEnum.FloatMat4 => UniformType.Matrix,
                GLEnum.FloatVec4 => UniformType.Vector4,
                GLEnum.FloatVec3 => UniformType.Vector3,
                GLEnum.FloatVec2 => UniformType.Vector2,
                GLEnum.Float => UniformType.Float,
                _ => UniformType.Int,
            };
            if (type == UniformType.Texture)
                gl.Uniform1(location, units);
            // For a texture the location is its unit, which GlDevice.SetTexture adds to Texture0.
            // Two samplers with a float between them get 0, the float's own location, and 1.
            yield return new Uniform(name, type, type == UniformType.Texture ? units++ : location);
        }
    }

    private sealed class Storage(GlDevice device) : GlResource(device)
    {
        public uint Handle { get; } = device.Gl.CreateProgram();

        public override void Delete() => Gl.DeleteProgram(Handle);
    }
}
