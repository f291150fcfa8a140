using Raylib_cs;

namespace EcoArcade.Desktop.Drawing.Painters;

/// <summary>
/// Draws a picture's texels as they are, untinted. The library's own shader multiplies each by the tint and the
/// vertex colour; for white that changes no pixel, yet the software driver then runs its general path, which costs
/// a whole-window copy about a fifth more.
/// </summary>
public static class CopyShader
{
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord); }
        """;

    static Shader shader;

    /// <summary>Once the window's context is there, before any drawing: made on the draw path, it would allocate
    /// there. One that does not compile is the library's own.</summary>
    public static void Load()
    {
        if (shader.Id == 0) shader = Raylib.LoadShaderFromMemory(null, Fragment);
    }

    public static void Begin() => Raylib.BeginShaderMode(shader);

    public static void End() => Raylib.EndShaderMode();
}
