using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.UI;

/// <summary>
/// Resolves UI objects' spaces from their canvas down. A canvas is the full screen; below it each object is laid
/// out by its <see cref="UiRect"/>, or stretched over its parent when it has none. An object outside any canvas
/// lays out against the screen at one pixel per unit.
/// </summary>
internal static class UiGeometry
{
    public static Canvas? FindCanvas(GameObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.Get<Canvas>();
            if (c != null)
            {
                return c;
            }
        }

        return null;
    }

    public static UiSpace Resolve(GameObject o)
    {
        var canvas = o.Get<Canvas>();
        if (canvas != null)
        {
            return canvas.Space;
        }

        return Child(ParentSpace(o), o);
    }

    public static UiSpace ParentSpace(GameObject o)
    {
        var parent = o.Transform.Parent;
        if (parent != null)
        {
            return Resolve(parent.GameObject);
        }

        var input = o.World.Input;
        return new UiSpace(Matrix3x2.Identity, new RectangleF(0f, 0f, input.ScreenWidth, input.ScreenHeight), 1f);
    }

    /// <summary>The space of <paramref name="o"/> given its parent's.</summary>
    public static UiSpace Child(in UiSpace parent, GameObject o)
    {
        var rect = o.Get<UiRect>();
        Vector2 anchorMin, anchorMax, pivot, sizeDelta;
        if (rect != null)
        {
            anchorMin = rect.AnchorMin;
            anchorMax = rect.AnchorMax;
            pivot = rect.Pivot;
            sizeDelta = rect.SizeDelta;
        }
        else
        {
            anchorMin = Vector2.Zero;
            anchorMax = Vector2.One;
            pivot = new Vector2(0.5f, 0.5f);
            sizeDelta = Vector2.Zero;
        }

        var p = parent.LocalRect;
        var parentMin = new Vector2(p.X, p.Y);
        var parentSize = new Vector2(p.Width, p.Height);
        var lowAnchor = parentMin + (anchorMin * parentSize);
        var highAnchor = parentMin + (anchorMax * parentSize);
        var size = highAnchor - lowAnchor + sizeDelta;
        var t = o.Transform;
        var local = t.LocalPosition;
        var pivotAt = Vector2.Lerp(lowAnchor, highAnchor, pivot) + new Vector2(local.X, local.Y);

        var scale = t.LocalScale;
        var xAxis = Vector3.Transform(Vector3.UnitX, t.LocalRotation);
        var angle = MathF.Atan2(xAxis.Y, xAxis.X);
        var toParent = Matrix3x2.CreateScale(scale.X, scale.Y)
            * Matrix3x2.CreateRotation(angle)
            * Matrix3x2.CreateTranslation(pivotAt);
        var localRect = new RectangleF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        return new UiSpace(toParent * parent.LocalToCanvas, localRect, parent.CanvasScale);
    }
}
