/*
 * Holds the two halves of one shader program as text, which MeshPainter compiles once and then
 * feeds lightDir and viewPos on each Draw. Uniforms and inputs are bound by name, so a renamed one
 * silently stops receiving its value.
 */
namespace EcoArcade.Desktop.Drawing.Painters;

/// <summary>GLSL 3.30 for the solids: a sky/ground ambient, one sun with a soft highlight, and a rim so edges read.</summary>
public static class LitShader
{
    /// <summary>
    /// Hands on position and normal in world space, the z-mirrored one that lightDir and viewPos
    /// are also given in; the normal's w of 0 keeps translation out of it.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// lightDir runs from the sun towards the solid, hence the negation. The highlight is h to the
    /// 40th (32 + 8). Ambient goes from 0.28 of the base colour facing down to 0.5 facing up; full
    /// sun adds 0.62, so the sum can pass 1 and is capped.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir; // of unit length
        uniform vec3 viewPos;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 l = -lightDir;
            vec3 v = normalize(viewPos - fragPosition);
            float sun = max(dot(n, l), 0.0);
            float sky = 0.5 + 0.5 * n.y;
            // Powers by products: the software driver's pow is many times the cost of a multiply.
            float h = max(dot(n, normalize(l + v)), 0.0);
            float h2 = h * h, h8 = h2 * h2 * h2 * h2;
            float h32 = h8 * h8 * h8 * h8;
            float shine = h32 * h8;
            float r = 1.0 - max(dot(n, v), 0.0);
            float rim = r * r * r;
            vec3 base = colDiffuse.rgb;
            vec3 c = base * (0.28 + 0.22 * sky) + base * sun * 0.62 + vec3(0.22 * shine) + base * rim * 0.12;
            finalColor = vec4(min(c, vec3(1.0)), colDiffuse.a);
        }
        """;
}
