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
    static bool loaded;

    /// <summary>Made on first use, with the window's context.</summary>
    public static void Begin()
    {
        if (!loaded)
        {
            shader = Raylib.LoadShaderFromMemory(null, Fragment);
            loaded = true;
        }
        Raylib.BeginShaderMode(shader);
    }

    public static void End() => Raylib.EndShaderMode();
}
