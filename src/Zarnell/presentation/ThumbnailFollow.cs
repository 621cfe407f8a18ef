using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;

namespace Zarnell.Presentation;

/// <summary>
/// Keeps a 3D thumbnail over its strip item: each late frame it stands at the point of the stage camera's view
/// (unturned, looking along +z) under the item's screen centre, <see cref="depth"/> ahead, and hides while the item
/// is scrolled out of the strip's view.
/// </summary>
public sealed class ThumbnailFollow : Script
{
    public UiRect? item;
    public UiRect? viewport;
    public Camera? stage;
    public float depth = 8f;
    public Vector3 offset;

    protected override void OnLateFrame()
    {
        if (item == null || stage == null || item.GameObject.IsDestroyed)
        {
            return;
        }

        var rect = item.ScreenRect;
        var centre = new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));
        var inView = viewport == null || viewport.ScreenRect.Contains(centre.X, centre.Y);
        SetModelsShown(inView && item.GameObject.ActiveInHierarchy);

        var width = World.Input.ScreenWidth;
        var height = World.Input.ScreenHeight;
        var halfHeight = depth * MathF.Tan(stage.FieldOfView * MathF.PI / 360f);
        var halfWidth = halfHeight * width / height;
        var ndc = new Vector2((centre.X / width * 2f) - 1f, (centre.Y / height * 2f) - 1f);
        var camera = stage.Transform;
        Transform.Position = camera.Position + (camera.Forward * depth) + (camera.Right * ndc.X * halfWidth) + (camera.Up * ndc.Y * halfHeight) + offset;
    }

    private void SetModelsShown(bool shown)
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.ActiveSelf != shown)
            {
                child.SetActive(shown);
            }
        }
    }
}
