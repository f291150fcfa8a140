/*
 * Turns one canvas at a time into entries of a shared draw list. Draw stores the window height and
 * the canvas scale, which the helpers read, then Walk goes depth first from the canvas root,
 * handing down the fade and the press shrink by value so that siblings don't affect each other.
 * Each image or text names itself as owner in the list before it adds anything. Place turns its
 * canvas rectangle into window pixels; images then go to the list directly and texts through the
 * text painter.
 */
using System.Numerics;
using EcoArcade.Desktop.Drawing.Textures;
using EcoArcade.Platform.Objects;
using EcoArcade.Platform.Rendering;
using EcoArcade.Platform.UI;
using Raylib_cs;
using Color = EcoArcade.Platform.Rendering.Color;
using Transform = EcoArcade.Platform.Objects.Transform;

namespace EcoArcade.Desktop.Drawing.Painters;

/// <summary>
/// Canvases over the world: elements in hierarchy order (later siblings on top), images with their fills,
/// wrapped texts, and buttons tinted by their state and pressed a little smaller; groups fade what is under them.
/// </summary>
public sealed class UIPainter
{
    const float PressedScale = 0.95f;
    static readonly Rectangle Whole = new(0, 0, 1, 1);

    readonly TextureCache textures;
    readonly TextPainter text;
    readonly Texture2D white;
    readonly List<UIButton> buttons;
    readonly DrawList list;
    /// <summary>
    /// Both are set anew by Draw for each canvas, so the helpers below give right places only
    /// during that call.
    /// </summary>
    int height;
    float scaleFactor;

    public UIPainter(TextureCache textures, TextPainter text, Texture2D white, List<UIButton> buttons, DrawList list)
    {
        this.list = list;
        this.textures = textures;
        this.text = text;
        this.white = white;
        this.buttons = buttons;
    }

    public void Draw(Canvas canvas, int screenHeight)
    {
        height = screenHeight;
        scaleFactor = canvas.ScaleFactor;
        Walk(canvas.Transform, canvas, Vector2.Zero, 1f, 1f);
    }

    void Walk(Transform t, Canvas canvas, Vector2 pivot, float press, float alpha)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        // Nested groups multiply: 0.5 inside 0.5 leaves 0.25. At zero the whole subtree is
        // skipped.
        if (go.GetComponent<UIGroup>() is { Enabled: true } group) alpha *= group.Alpha;
        if (alpha <= 0) return;
        var components = go.Components;
        // Runs before anything is drawn, so the button's own graphic shrinks along with its
        // children. The test for press == 1 lets only the outermost pressed button count; a
        // pressed one inside it doesn't shrink twice.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UIButton { IsPressed: true, Interactable: true } b && b.IsActiveAndEnabled && press == 1f
                && go.GetComponent<UIElement>() is { } face)
            {
                pivot = ToWindow(canvas, face.CanvasRect(canvas).Center);
                press = PressedScale;
            }
        for (int i = 0; i < components.Count; i++)
        {
            // A disabled component hides only itself; the children are still walked below.
            if (!components[i].IsActiveAndEnabled) continue;
            if (components[i] is UIImage image)
            {
                list.BeginOwner(image);
                DrawImage(image, canvas, pivot, press, alpha);
            }
            else if (components[i] is UIText label)
            {
                list.BeginOwner(label);
                DrawText(label, canvas, pivot, press, alpha);
            }
        }
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), canvas, pivot, press, alpha);
    }

    Vector2 ToWindow(Canvas canvas, Vector2 canvasPoint)
    {
        // Canvas points have y up and the window has y down, hence the flip about the window
        // height.
        var p = canvas.CanvasToScreen(canvasPoint);
        return new Vector2(p.X, height - p.Y);
    }

    (Vector2 Center, Vector2 Size, float Angle) Place(UIElement e, Canvas canvas, Vector2 pivot, float press)
    {
        var (c, size) = e.CanvasRect(canvas);
        var center = ToWindow(canvas, c);
        // Pulls the centre towards the button's: 100 pixels away becomes 95, so the parts keep
        // their arrangement as they shrink.
        if (press != 1f) center = pivot + (center - pivot) * press;
        var m = e.Transform.LocalToWorld;
        float angle = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        return (center, size * scaleFactor * press, angle);
    }

    void DrawImage(UIImage image, Canvas canvas, Vector2 pivot, float press, float alpha)
    {
        var tint = image.Color;
        // The first active button that targets this image decides the tint; the button may sit on
        // another object.
        foreach (var b in buttons)
            if (b.TargetGraphic == image && b.IsActiveAndEnabled) { tint *= b.CurrentTint; break; }
        tint = tint.WithAlpha(tint.A * alpha);
        if (tint.A <= 0) return;
        var (center, size, angle) = Place(image, canvas, pivot, press);
        if (size.X < 0.5f || size.Y < 0.5f) return;
        var texture = white;
        // No sprite means the plain white texture; a sprite whose texture can't be had leaves the
        // image out.
        if (image.Sprite != null && !textures.TryGet(image.Sprite, out texture)) return;
        var color = Colors.Premultiplied(tint);
        float fill = image.FillAmount;
        switch (image.Fill)
        {
            case FillMethod.Radial:
                list.Radial(texture, center, size, angle, fill, color);
                break;
            case FillMethod.Horizontal:
                if (fill <= 0) return;
                // The origin stays half the full width, which pins the left edge: at 200 wide and
                // fill 0.25, the quad covers 100 to 50 pixels left of the centre.
                list.Quad(texture, new Rectangle(0, 0, texture.Width * fill, texture.Height),
                    new Rectangle(center.X, center.Y, size.X * fill, size.Y), size / 2, -angle, color, false, Whole);
                break;
            case FillMethod.Vertical:
                if (fill <= 0) return;
                // Pins the bottom edge: at 100 high and fill 0.25 the origin is 50 - 75 = -25, so
                // the quad runs from 25 to 50 pixels below the centre.
                list.Quad(texture, new Rectangle(0, texture.Height * (1 - fill), texture.Width, texture.Height * fill),
                    new Rectangle(center.X, center.Y, size.X, size.Y * fill), new Vector2(size.X / 2, size.Y / 2 - size.Y * (1 - fill)), -angle, color, false, Whole);
                break;
            default:
                var source = new Rectangle(0, 0, texture.Width, texture.Height);
                var dest = new Rectangle(center.X, center.Y, size.X, size.Y);
                list.Quad(texture, source, dest, size / 2, -angle, color, color.A == 255 && textures.IsOpaque(texture), textures.ContentOf(texture));
                // The core is in fractions of the image, scaled here to window pixels. A turned
                // image is left out because the rectangle passed on has no angle.
                if (color.A == 255 && angle == 0 && textures.CoreOf(texture) is { Width: > 0 } core)
                    list.Cover(new Rectangle(dest.X - size.X / 2 + core.X * size.X, dest.Y - size.Y / 2 + core.Y * size.Y, core.Width * size.X, core.Height * size.Y));
                break;
        }
    }

    void DrawText(UIText label, Canvas canvas, Vector2 pivot, float press, float alpha)
    {
        // The angle is dropped, so text stays upright even on a turned element.
        var (center, size, _) = Place(label, canvas, pivot, press);
        float fontPixels = label.FontSize * MathF.Abs(label.Transform.LossyScale.Y) * scaleFactor * press;
        var (color, outline, shadow) = label.DrawnColors(alpha);
        // The fade is already in the three colours, so the painter's own alpha is left at 1;
        // passing it too would fade the text twice.
        text.Draw(label.Text, center, size.X, label.Wrap, fontPixels, label.Align, label.LineSpacing, color, outline, shadow, face: label.Face);
    }
}
