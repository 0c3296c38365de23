using Raylib_cs;

namespace CaseCraft.Desktop.Rendering;

/// <summary>
/// Draws a layer whose alpha is multiplied by a mask texture's red channel. The mask
/// coordinate travels in the batch's vertex normal as (u, v, 1): the batch may normalise
/// normals, which keeps the ratios, so u = n.x / n.z and v = n.y / n.z come back exactly.
/// </summary>
internal sealed class MaskShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec2 fragMaskCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragMaskCoord = vertexNormal.xy / vertexNormal.z;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec2 fragMaskCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D maskTexture;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            c.a *= texture(maskTexture, fragMaskCoord).r;
            finalColor = c;
        }
        """;

    private MaskShader(Shader shader, int maskLocation)
    {
        Shader = shader;
        MaskLocation = maskLocation;
    }

    public Shader Shader { get; }
    public int MaskLocation { get; }

    /// <summary>Compiles the shader; null (the caller draws masked layers unmasked) if the GPU refuses it.</summary>
    public static MaskShader? TryLoad()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault()) return null;
        int loc = Raylib.GetShaderLocation(shader, "maskTexture");
        if (loc < 0)
        {
            Raylib.UnloadShader(shader);
            return null;
        }
        return new MaskShader(shader, loc);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
