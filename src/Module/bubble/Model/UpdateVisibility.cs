namespace EcoArcade.Module.Bubbles.Model;

/// <summary>Whether the picture on this object lies at least partly inside the main camera's view.</summary>
public class UpdateVisibility : Component
{
    public bool Visible
    {
        get
        {
            var camera = Camera.Main;
            var picture = GetComponent<SpriteRenderer>();
            if (camera == null || picture == null || !GameObject.ActiveInHierarchy) return false;
            var (center, size) = picture.Bounds;
            var eye = camera.Transform.Position;
            float halfHeight = camera.OrthographicSize, halfWidth = halfHeight * camera.Aspect;
            return MathF.Abs(center.X - eye.X) < halfWidth + size.X / 2
                && MathF.Abs(center.Y - eye.Y) < halfHeight + size.Y / 2;
        }
    }
}
